/*
 * Measures frame times while paging through the pictures and while one is being coloured, at both
 * window sizes. One meter serves both phases and is restarted between them, so the paging rows
 * must be yielded before the colouring begins.
 */
namespace Brovanta.Benchmarks;

internal sealed class PictureBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Run()
    {
        foreach (var ((width, height), goal) in FrameMeter.Windows.Zip([2, 4]))
        {
            var window = $"{width} × {height}";
            using var game = new PlaytestDriver();
            game.LaunchToHome(("UnlockPicture", 15), ("VelletCollect", 90_000), ("CurrentLevel", 8));
            using var meter = new FrameMeter(game, width, height);
            game.Wait(1);
            meter.Restart();
            // Eight back, twelve on and four back add up to no move at all, in 24 taps.
            foreach (var arrow in Enumerable.Repeat("PreviousScreen", 8).Concat(Enumerable.Repeat("NextScreen", 12))
                .Concat(Enumerable.Repeat("PreviousScreen", 4)))
            {
                game.Tap($"PicturePager.{arrow}");
                game.Wait(0.6);
            }

            yield return new Measurement($"pictures: a frame while paging at {window}, 99th percentile of {meter.Frames} frames", meter.Percentile99, "ms", goal);
            yield return new Measurement($"pictures: the worst frame when a page loads at {window}", meter.Worst, "ms", 33);

            game.TapWhenThere("HomeController.OnButtonDraw");
            meter.Restart();
            // The pointer is pressed and not released here, so it stays down for the 19 seconds
            // measured.
            game.Press("DrawController.PointDown");
            game.Wait(19);
            yield return new Measurement($"pictures: a frame while colouring at {window}, 99th percentile of {meter.Frames} frames", meter.Percentile99, "ms", goal);
        }
    }
}

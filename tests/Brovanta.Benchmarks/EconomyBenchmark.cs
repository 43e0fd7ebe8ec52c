/*
 * Measures frame times on two screens of the economy, a pack's dialog and the spinning wheel, at
 * both window sizes. The local function taps a control and reads the meter, which the two
 * measurements share and which is restarted for each.
 */
namespace Brovanta.Benchmarks;

/// <summary>Times the economy's liveliest screens.</summary>
internal sealed class EconomyBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Run()
    {
        foreach (var ((width, height), animatedGoal) in FrameMeter.Windows.Zip([2, 4]))
        {
            using var game = new PlaytestDriver();
            game.Set("FirstOpen", 1);
            game.Set("CurrentLevel", 5);
            game.Set("CountWin", 5);
            game.Launch();
            using var meter = new FrameMeter(game, width, height);
            game.Wait(3);

            yield return Measure("a pack's dialog at rest", "HomeController.OnButtonStartPack", 12);
            game.Tap("StartPackController.OnButtonClose");
            game.Wait(0.5);
            game.Tap("HomeController.OnButtonSpin");
            game.Wait(0.5);
            yield return Measure("the wheel spinning", "WheelSpinController.OnButtonSpin", animatedGoal);

            Measurement Measure(string what, string control, double goal)
            {
                game.Tap(control);
                // The half second before the restart keeps the frames of the tap and of what it
                // opens out of the percentile, which covers only the three seconds that follow.
                game.Wait(0.5);
                meter.Restart();
                game.Wait(3);
                return new Measurement($"economy: {what} at {width} × {height}, 99th percentile of {meter.Frames} frames", meter.Percentile99, "ms", goal);
            }
        }
    }
}

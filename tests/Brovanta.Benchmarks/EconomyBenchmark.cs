namespace Brovanta.Benchmarks;

/// <summary>Times the economy's liveliest screens.</summary>
internal sealed class EconomyBenchmark : IBenchmark
{
    public IEnumerable<Measurement> Run()
    {
        using var game = new PlaytestDriver();
        game.Set("FirstOpen", 1);
        game.Set("CurrentLevel", 5);
        game.Set("CountWin", 5);
        game.Launch();
        using var meter = new FrameMeter(game);
        game.Wait(3);

        yield return Measure("a pack's dialog at rest", "HomeController.OnButtonStartPack");
        game.Tap("StartPackController.OnButtonClose");
        game.Wait(0.5);
        game.Tap("HomeController.OnButtonSpin");
        game.Wait(0.5);
        yield return Measure("the wheel spinning", "WheelSpinController.OnButtonSpin");

        Measurement Measure(string what, string control)
        {
            game.Tap(control);
            game.Wait(0.5);
            meter.Restart();
            game.Wait(3);
            return new Measurement($"economy: {what}, 99th percentile", meter.Percentile99, "ms", 12);
        }
    }
}

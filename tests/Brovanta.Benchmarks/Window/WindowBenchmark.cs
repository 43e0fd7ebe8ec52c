/*
 * Measures the real program's time to its first frame, its processor use when idle and when
 * minimised, and the slow frames on a tour of its screens. A rehearsal in the playtest driver
 * first walks the same tour from the same save and notes where each control lies. The real window
 * is then clicked at those points. The driver also supplies the real game's data folder, so the
 * rehearsal must be over before the first real start.
 */
namespace Brovanta.Benchmarks.Window;

/// <summary>The finished game in its real window.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private static readonly (string, object)[] Save =
        [("CurrentLevel", 120), ("UnlockPicture", 9), ("CurrencyCoin", 5000), ("VelletCollect", 900), ("Heart", 4),
         ("TimeGetHeart", "2099-01-01 00:00:00"), ("CountLoginStreak", 1), ("FirstDaily", 1)];

    /// <summary>
    /// The order matters: each control has to be in reach after the taps before it, so a screen is
    /// closed before the next is opened. The last entry starts a level, whose stored state later
    /// proves that the tour arrived.
    /// </summary>
    private static readonly string[] Tour =
    [
        "HomeController.OnButtonDailyReward", "DailyRewardController.OnButtonClose",
        "HomeController.OnButtonSpin", "WheelSpinController.OnButtonClose",
        "HomeController.OnButtonStreak", "StreakController.OnButtonClose",
        "HomeController.OnButtonShop", "ShopController.OnButtonClose",
        "HomeController.OnButtonRemoveAds", "PopupRemoveAds.OnButtonClose",
        "HomeController.OnButtonPiggy", "PiggyBankController.OnButtonClose",
        "HomeController.OnButtonEndlessTreasure", "EndlessTreasureController.OnButtonClose",
        "HomeController.OnButtonStartPack", "StartPackController.OnButtonClose",
        "HomeController.OnButtonHeart", "BuyHeart.OnButtonClose",
        "HomeController.OnButtonReplaceFrame", "ReplaceFrame.OnButtonClose",
        "GameController.OnButtonSetting", "SettingController.OnButtonLanguage",
        "SettingController.ClosePopupLanguage", "SettingController.OnButtonBack",
        "HomeController.OnButtonDraw", "DrawController.OnButtonClose",
        "BottomPanelController.OnButtonSelectItem:1", "BottomPanelController.OnButtonSelectItem:2",
        "BottomPanelController.OnButtonSelectItem:0", "HomeController.OnButtonPlay",
    ];

    /// <summary>
    /// Without the program's path in the environment there are no rows, and nothing fails.
    /// </summary>
    public IEnumerable<Measurement> Run() => RealGame.Program is { } program ? ScreensAndIdling(program) : [];

    private static IEnumerable<Measurement> ScreensAndIdling(string program)
    {
        // A rehearsal without a window finds out where the buttons are.
        using var rehearsal = new PlaytestDriver();
        rehearsal.LaunchToHome(Save);
        var clicks = Tour.Select(control =>
        {
            // The point is read before the tap, which may take the control off the screen. ToList
            // runs the whole tour now, before RealGame.Start resets and kills the driver.
            var point = rehearsal.Where(control);
            rehearsal.TapWhenThere(control, 1);
            return (control, point);
        }).ToList();

        // The short form starts once and idles briefly.
        var (startCount, idle) = Form.IsShort ? (1, TimeSpan.FromSeconds(2)) : (5, TimeSpan.FromSeconds(10));
        var starts = new List<double>();
        for (var start = 0; start < startCount; start++)
        {
            // Disposed at the end of each round, so one game is gone before the next is timed.
            using var briefly = RealGame.Start(rehearsal, program, [("FirstOpen", 1), .. Save]);
            starts.Add(briefly.FirstFrame.TotalSeconds);
        }

        yield return new Measurement(
            $"window: first frame, median of {(startCount == 1 ? "one start" : "five starts")}", starts.Order().ElementAt(startCount / 2), "s", 0.5);

        using var game = RealGame.Start(rehearsal, program, [("FirstOpen", 1), .. Save]);
        // Lets the work of starting settle, so that it does not count as idling.
        Thread.Sleep(8000);
        yield return new Measurement("window: an idle home screen", game.PercentOfACore(idle), "% of a core", 3);

        // Throws away the slow frames logged so far, which would otherwise be blamed on the first
        // click.
        game.TakeSlowFrames();
        var slow = 0;
        foreach (var (control, point) in clicks)
        {
            game.Click(point);
            // The log is read a second after each click, so a slow frame is put down to the
            // control that caused it.
            Thread.Sleep(1000);
            foreach (var milliseconds in game.TakeSlowFrames())
                Console.Error.WriteLine($"{++slow}: a frame of {milliseconds} ms after {control}");
        }

        // A click that missed would leave later screens unopened and the count of slow frames too
        // low, so a tour without a stored level gives no result.
        if (!game.Stored().ContainsKey("CacheGame")) throw new InvalidOperationException("The tour of the screens lost its way.");
        yield return new Measurement("window: frames over 33 ms as 16 screens first open", slow, "frames", 0);

        game.Minimise();
        Thread.Sleep(2000);
        yield return new Measurement("window: minimised", game.PercentOfACore(idle), "% of a core", 1);
    }
}

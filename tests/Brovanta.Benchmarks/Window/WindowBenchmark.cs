using System.Numerics;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Result;

namespace Brovanta.Benchmarks.Window;

/// <summary>The finished game in its real window. BROVANTA_PROGRAM names the program; bench.sh sets it and gives it a display.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private static readonly (string, object)[] Save =
        [("CurrentLevel", 120), ("UnlockPicture", 9), ("CurrencyCoin", 5000), ("VelletCollect", 900), ("Heart", 4),
         ("TimeGetHeart", "2099-01-01 00:00:00"), ("CountLoginStreak", 1), ("FirstDaily", 1)];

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

    public IEnumerable<Measurement> Run() =>
        Environment.GetEnvironmentVariable("BROVANTA_PROGRAM") is { } program ? ScreensAndIdling(program).Concat(TenLevels(program)) : [];

    private static IEnumerable<Measurement> ScreensAndIdling(string program)
    {
        // A rehearsal without a window finds out where the buttons are.
        using var rehearsal = new PlaytestDriver();
        rehearsal.LaunchToHome(Save);
        var clicks = Tour.Select(control =>
        {
            var point = rehearsal.Where(control);
            rehearsal.TapWhenThere(control, 1);
            return (control, point);
        }).ToList();

        var starts = new List<double>();
        for (var start = 0; start < 5; start++)
        {
            using var briefly = Start(rehearsal, program, [("FirstOpen", 1), .. Save]);
            starts.Add(briefly.FirstFrame.TotalSeconds);
        }

        yield return new Measurement("window: first frame, median of five starts", starts.Order().ElementAt(2), "s", 1);

        using var game = Start(rehearsal, program, [("FirstOpen", 1), .. Save]);
        Thread.Sleep(8000);
        yield return new Measurement("window: an idle home screen", game.PercentOfACore(TimeSpan.FromSeconds(10)), "% of a core", 10);

        game.TakeSlowFrames();
        var slow = 0;
        foreach (var (control, point) in clicks)
        {
            game.Click(point);
            Thread.Sleep(1000);
            foreach (var milliseconds in game.TakeSlowFrames())
                Console.Error.WriteLine($"{++slow}: a frame of {milliseconds} ms after {control}");
        }

        if (!game.Stored().ContainsKey("CacheGame")) throw new InvalidOperationException("The tour of the screens lost its way.");
        yield return new Measurement("window: frames over 33 ms as 16 screens first open", slow, "frames", 0);

        game.Minimise();
        Thread.Sleep(2000);
        yield return new Measurement("window: minimised", game.PercentOfACore(TimeSpan.FromSeconds(10)), "% of a core", 1);
    }

    private static IEnumerable<Measurement> TenLevels(string program)
    {
        using var rehearsal = new PlaytestDriver();
        var onwards = ButtonsBetweenLevels(rehearsal);
        using var game = Start(rehearsal, program, [("CurrencyCoin", 90_000), ("time_watchads", 90_000)]);
        for (var stuck = 0; game.Stored() is var stored && Number(stored, "CurrentLevel") < 10;)
        {
            if (NextDrag(stored) is var (from, to)) game.Drag(from, to);
            var after = game.Stored();
            stuck = Number(after, "CountMove") == Number(stored, "CountMove") ? stuck + 1 : 0;
            if (stuck > 1500) throw new InvalidOperationException("The ten levels did not go on.");
            if (stuck > 0) game.Click(onwards[stuck % onwards.Count]);
        }

        Thread.Sleep(3000);
        yield return new Measurement("window: resident after ten levels", game.ResidentMegabytes, "MB", 200);
    }

    private static List<Vector2> ButtonsBetweenLevels(PlaytestDriver rehearsal)
    {
        var points = new List<Vector2>();
        rehearsal.LaunchToBoard("0;100;5;12,15", "0,15", 95, ("CurrentLevel", 4), ("UnlockBooster4", 1), ("CurrencyCoin", 100));
        rehearsal.Drag("slot:0", "cell:13");
        Note("AppRating.OnButtonNo");
        rehearsal.Do(() => GameController.Instance.SetCurrentLevel(7));
        Note("ResultController.NextLevel");
        Note("NotificationNewBooster.OnButtonContinue");
        rehearsal.WaitForLevel();
        rehearsal.Do(() => ResultController.Instance.Show(isWin: false));
        Note("ResultController.SaveLifeByCoin");
        return points;

        void Note(string control)
        {
            rehearsal.WaitUntil(() => rehearsal.CanReach(control));
            rehearsal.Wait(0.5);
            points.Add(rehearsal.Where(control));
            rehearsal.Tap(control);
        }
    }

    /// <summary>The best move on the saved board. Before the first one nothing is saved, so any stack goes on any free cell.</summary>
    private static (Vector2, Vector2)? NextDrag(Dictionary<string, string> stored)
    {
        var level = new LevelState { CurrentLevel = Number(stored, "CurrentLevel"), CountMove = Number(stored, "CountMove") };
        level.Board = LevelText.Parse(level.CountMove > 0 ? stored["DataLevelSave"] : LevelHexa.ListLevel[level.CurrentLevel]);
        level.Tray = Tray.Parse(level.CountMove > 0 ? stored["DataBottomSave"] : "0,11");
        if (Number(stored, "ScoreTarget") >= level.Board.TargetScore) return null;

        var (slot, target) = Scenarios.BestMove(level);
        var camera = new BoardCamera();
        camera.Fit(level.Board.Shape);
        var cell = camera.ToScreen(level.Board.Shape.PositionOf(target.Index));
        return (new Vector2(250 + 290 * slot.Index, 1505), new Vector2(540 + cell.X, 960 - cell.Y));
    }

    private static int Number(Dictionary<string, string> stored, string key) => int.Parse(stored.GetValueOrDefault(key, "0"));

    private static RealGame Start(PlaytestDriver folders, string program, (string Key, object Value)[] settings)
    {
        folders.Reset();
        foreach (var (key, value) in settings) folders.Set(key, value);
        folders.Kill();
        return new RealGame(program, folders.DataDirectory);
    }
}

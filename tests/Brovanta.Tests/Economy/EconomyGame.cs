using System.Globalization;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Tests.Economy;

/// <summary>Shorthand for playing the economy from the home screen.</summary>
internal static class EconomyGame
{
    public const double Hour = 3600;
    public const double Day = 24 * Hour;

    public static CurrencyManager Wallet => CurrencyManager.Instance;

    /// <summary>A game on its home screen. A <see cref="TimeSpan"/> is stored as the date that far from now.</summary>
    public static PlaytestDriver Home(params (string Key, object Value)[] stored)
    {
        var game = new PlaytestDriver();
        game.Set("FirstOpen", 1);
        foreach (var (key, value) in stored)
            game.Set(key, value is TimeSpan offset ? (game.Now() + offset).ToString("G", CultureInfo.CurrentCulture) : value);
        game.Launch();
        game.Wait(2.5);
        return game;
    }

    public static DateTime Now(this PlaytestDriver game) => game.Clock.GetLocalNow().DateTime;

    /// <summary>Taps the controls in turn, giving each panel the time to open or close.</summary>
    public static void Click(this PlaytestDriver game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Tap(control);
            game.Wait(0.4);
        }
    }

    /// <summary>Lets time pass, with the game running or with it closed, until every feature has looked at the clock.</summary>
    public static void Pass(this PlaytestDriver game, double seconds, bool closed)
    {
        if (closed) game.Kill();
        game.Skip(seconds);
        if (closed) game.Launch();
        game.Wait(2.5);
        if (closed && DailyRewardController.Instance.IsOpen) game.Click("DailyRewardController.OnButtonClose");
    }

    public static void Watch(this PlaytestDriver game, string control)
    {
        game.Tap(control);
        game.Wait(5);
    }

    public static void Play(this PlaytestDriver game)
    {
        game.Tap("HomeController.OnButtonPlay");
        game.WaitUntil(() => game.CanReach("GameController.OnButtonSkillHammer"));
    }
}

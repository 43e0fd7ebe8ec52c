using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using Brovanta.Platform.Leaderboard;

namespace Brovanta.Tests.Online;

internal static class OnlineGame
{
    public const int OpenLevel = UserController.LevelUnlockLogin;

    /// <summary>Starts on the home screen, far enough into the game for the leaderboard.</summary>
    public static PlaytestDriver LaunchAt(this PlaytestDriver game, int level = OpenLevel)
    {
        game.Set("CurrentLevel", level);
        game.Relaunch();
        return game;
    }

    public static void Relaunch(this PlaytestDriver game)
    {
        game.Quit();
        game.Set("FirstOpen", 1);

        // Keeps the daily reward from opening by itself.
        game.Set("FirstDaily", 1);
        game.Launch();
    }

    public static void AwaitLogin(this PlaytestDriver game) => game.AwaitServer(() => UserController.Instance.IsLogined);

    /// <summary>Runs the game no faster than real time, since it cannot know that an answer is on its way.</summary>
    public static void AwaitServer(this PlaytestDriver game, Func<bool> condition, double seconds = 30)
    {
        using (game.Scene.Background.Begin()) game.WaitUntil(condition, seconds);
    }

    /// <summary>Opens the ranking once logged in, as the season's reward and the lists are asked for only then.</summary>
    public static void OpenRanking(this PlaytestDriver game)
    {
        game.AwaitLogin();
        game.TapWhenThere("BottomPanelController.OnButtonSelectItem:2", thenWait: 0);
        game.AwaitList();
    }

    public static void AwaitList(this PlaytestDriver game)
    {
        game.Wait(0.5);
        game.AwaitServer(() => !RankController.Instance.ImageRotate.Active, 20);
    }

    /// <summary>Puts players into the running season, each behind the one before in points and in level.</summary>
    public static void AddRivals(this PlaytestDriver game, int count, Func<int, string>? name = null)
    {
        using var store = new LeaderboardStore(game.ServicesDirectory, game.Clock);
        for (var i = 0; i < count; i++)
        {
            var (id, _) = store.Register(name?.Invoke(i) ?? $"Rival{i}");
            store.AddPoints(id, (count - i) * 100);
            store.SetLevel(id, 20 + count - i);
            store.SetAvatar(id, i);
            store.SetCountry(id, i % 2 == 0 ? "JP" : "US");
        }
    }

    /// <summary>Fails if a secret stands in the clear in the log or in any file of the device or the services.</summary>
    public static void AssertKeptSecret(this PlaytestDriver game, params string[] secrets)
    {
        game.Quit();
        var files = new[] { game.DataDirectory, game.ServicesDirectory }.SelectMany(folder =>
            Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        foreach (var text in files.Select(File.ReadAllText).Concat(game.Log.Lines))
            Assert.DoesNotContain(secrets, secret => text.Contains(secret, StringComparison.Ordinal));
    }
}

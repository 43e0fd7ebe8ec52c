/*
 * Lets a seeded RandomPlayer loose on the game for 200 deeds and checks the game after each of
 * them. The seed chooses the language and the stored values to start from and also drives the
 * player. After a deed the errors, the balances and the coin counter are checked, a screen met for
 * the first time is put through all languages, and after every hundredth deed a level must be
 * within reach and take a move. The sealed classes at the end hold no code and only divide the
 * seeds.
 */
using System.Globalization;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Settings;
using Brovanta.Platform.Ads;

namespace Brovanta.Tests.Endurance;

/// <summary>A player who does whatever comes to hand. The classes below share the players out.</summary>
public abstract class RandomPlayerTests<TShare> : EnduranceTest
    where TShare : RandomPlayerTests<TShare>
{
    private const int Deeds = 200;
    private const int DeedsBetweenReturns = 100;

    private static readonly string[] Balances =
    [
        "CurrencyCoin", "Heart", "CurrencyCoinPiggy", "VelletCollect", "CountSkillHammer", "CountSkillHand", "CountSkillSpawn", "CountWin",
    ];

    /// <summary>
    /// States to start from, as keys and values stored before the launch. The empty one is a device
    /// on which nothing was stored.
    /// </summary>
    private static readonly (string Key, int Value)[][] Saves =
    [
        [],
        [("FirstOpen", 1), ("CurrentLevel", 4), ("Heart", 1), ("VelletCollect", 150), ("CountWin", 4)],
        [("FirstOpen", 1), ("CurrentLevel", 49), ("CurrencyCoin", 400), ("VelletCollect", 3000), ("CountStreak", 9), ("CountWin", 12)],
        [("FirstOpen", 1), ("CurrentLevel", 640), ("CurrencyCoin", 90_000), ("VelletCollect", 90_000), ("UnlockPicture", 39),
            ("CurrencyCoinPiggy", 5000), ("CountStreak", 99)],
        [("FirstOpen", 1), ("CurrentLevel", 99), ("Heart", 0), ("CountSkillHammer", 0), ("UnlockPicture", 7), ("RemoveAds", 1)],
    ];

    /// <summary>One player for each language; the saves come round at another pace, so that a long run has every pair.</summary>
    public static TheoryData<int> Seeds => [.. Shares.Of(typeof(TShare), Enumerable.Range(0, Languages.All.Count * Factor))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Nothing_that_a_player_does_breaks_the_game(int seed)
    {
        Game.Seed(seed);
        Game.Config("SystemLanguage", Languages.All[seed % Languages.All.Count].Code);
        // Seed 7 takes Saves[2], since 7 % 5 = 2, and so starts at level 49 with 400 coins; seed 5
        // comes back to the empty save.
        foreach (var (key, value) in Saves[seed % Saves.Length]) Game.Set(key, value);
        Game.Launch();

        var (player, story, screens) = (new RandomPlayer(Game, seed), new List<string>(), new HashSet<string>());
        try
        {
            while (story.Count < Deeds)
            {
                // Told before the checks, so that when one of them fails the last line of the
                // story is the deed that led to it. A deed that throws by itself is not in the
                // story.
                story.Add(player.Act());
                // Where there is no control the key is an empty string, so all such screens count
                // as one.
                if (screens.Add(string.Concat(Game.Controls().Take(1)))) ReadInEveryLanguage();
                AssertSound();
                if (story.Count % DeedsBetweenReturns == 0) AssertPlayable();
            }
        }
        catch (Exception exception)
        {
            Assert.Fail($"{exception}\nAfter {story.Count} deeds, the last of them:\n{string.Join('\n', story.TakeLast(15))}");
        }
    }

    /// <summary>For a screen that is met for the first time; its first control tells it from the others.</summary>
    private void ReadInEveryLanguage()
    {
        // Put at the end of the round, so that the play goes on in the language it had.
        var own = Game.Scene.Strings.Language;
        foreach (var language in Languages.All.Select(language => CultureInfo.GetCultureInfo(language.Code)).Append(own))
        {
            Game.Do(() => Game.Scene.Strings.Language = language);
            Assert.Empty(Game.Errors);
        }
    }

    private void AssertSound()
    {
        Assert.True(Game.Errors.Count == 0, string.Join('\n', Game.Errors));
        // A key without a value does not match the pattern and passes.
        foreach (var key in Balances) Assert.False(Game.Get(key) is < 0, $"{key} is below 0.");
        Popup[] holdingCoins = [RankSuccess.Instance, StreakComplete.Instance, PopupBuySuccess.Instance, Game.Scene.Get<AdCard>()];
        // A won level's coins are stored with its move and reach the counter as its result opens.
        var resultDue = Level is { IsPlaying: false, CanvasWorld.Active: true } && !ResultController.Instance.IsOpen;
        // The counter may lag behind the stored coins while stars are about, while one of these
        // popups is open or while a result is due, so the two are compared only outside those
        // times.
        if (!Wallet.Stars.Any(star => star.Active) && !holdingCoins.Any(popup => popup.IsOpen) && !resultDue)
            Assert.Equal($"{Game.Get("CurrencyCoin")}", Wallet.TextCoin.Text);
    }
}

/// <summary>
/// Naming itself as TShare gives each class Seeds of its own, since Shares.Of is asked with that
/// type. A further share has to be declared the same way.
/// </summary>
public sealed class RandomPlayerShare1 : RandomPlayerTests<RandomPlayerShare1>;

public sealed class RandomPlayerShare2 : RandomPlayerTests<RandomPlayerShare2>;

public sealed class RandomPlayerShare3 : RandomPlayerTests<RandomPlayerShare3>;

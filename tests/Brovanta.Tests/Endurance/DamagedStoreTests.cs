namespace Brovanta.Tests.Endurance;

/// <summary>A game whose stored keys are damaged, one at a time or all at once, stays playable. The classes below share the cases out.</summary>
public abstract class DamagedStoreTests<TShare> : EnduranceTest
    where TShare : DamagedStoreTests<TShare>
{
    private const string Past = "01/01/2030 11:50:00", Future = "01/01/2030 12:40:00";

    /// <summary>It rises with every upload, damage or none.</summary>
    private const string SaveVersion = "VersionDataCorvaneCloudSave";

    /// <summary>Every key that the game reads, as a player in the middle of a level has it.</summary>
    private static readonly (string Key, object Value)[] Healthy =
    [
        ("CurrentLevel", 120), ("DataLevelSave", "0;300;5;7,15;11,25"), ("DataBottomSave", "0,35;2,45"), ("ScoreTarget", 40),
        ("CountMove", 7), ("CacheGame", 1), ("CountRevival", 1), ("CountWatchRevival", 1), ("CountWatchHammer", 1),
        ("CountWatchHand", 1), ("CountWatchSpawn", 1), ("CountLoseStreak", 0), ("UnlockBooster2", 1),
        ("Heart", 3), ("CurrencyCoin", 250), ("CurrencyCoinPiggy", 120), ("VelletCollect", 70), ("CountSkillHammer", 2),
        ("CountSkillHand", 3), ("CountSkillSpawn", 4), ("CountWin", 3), ("TimeInfiHeart", Past), ("TimeGetHeart", Past),
        ("StepDaily", 1), ("FirstDaily", 2), ("TimeFree", Future), ("TimeDaily", Future),
        ("CountStreak", 3), ("TimeStreak", Future), ("RewardStreak0", 1), ("CountLoginStreak", 1),
        ("IndexTreasure", 2), ("TimeStartTreasure", Past), ("IndexPiggy", 1), ("TimeNewPack1H", Future),
        ("TimeCooldownPack1H", Future), ("TimeNewPack24H", Future), ("TimeCooldownPack24H", Future), ("StartPack", 1),
        ("MoneyPurchase", 2.5f),
        ("UnlockPicture", 2), ("PointPicture2", 30), ("FirstNoPointDraw", 1), ("FirstOpen", 1), ("TimeShowPack", Future),
        ("ShowPack24h", 1), ("ShowPack1h", 1), ("ShowStartPack", 1), ("ShowEndlessPack", 1), ("ShowPiggyPack", 1),
        ("RewardCollection", "AQAAAAA="), ("UnlockFrame", "AQAAAAABAAAA"), ("SelectFrame", 1),
        ("Sound", 1), ("Music", 0), ("Vibration", 1), ("LanguageIndex", 3),
        ("RemoveAds", 0), ("CountAdsInter", 5), ("CountAdsReward", 6), ("ads_resume", 1), ("ads_break", -1), ("time_watchads", 45),
        ("algorithm_type", 0), ("next_game", 0), ("count_port", 1), ("max_retry", 3), ("TimeFirstOpenGame", Past),
        ("ret_d1", 1), ("done_level_1_5", 1), ("WatchInter40", 1), ("WatchReward40", 1),
        ("CountryCode", "DE"), ("AvatarId", 2), ("LevelUnlockTournament", 9), ("m_currentScore", 0),
    ];

    /// <summary>The keys that the game fills by itself when it first goes online.</summary>
    private static readonly string[] AccountKeys =
    [
        "UserId", "UserName", "UserPassWord", "UserPassWord.Protected", "PlayerCorvaneId", SaveVersion,
        "TokenGooglePlayGame", "LinkGoolePlayGame", "CloudChoicePending", "CloudRecordSeen",
    ];

    /// <summary>What rightly changes with a key: a period that cannot be read is over, and any text passes for a secret.</summary>
    private static readonly Dictionary<string, string[]> Dependants = new()
    {
        ["Heart"] = ["TimeGetHeart"],
        ["TimeGetHeart"] = ["Heart"],
        ["FirstDaily"] = ["TimeFree", "TimeDaily"],
        ["TimeDaily"] = ["TimeFree", "StepDaily"],
        ["TimeStartTreasure"] = ["IndexTreasure"],
        ["TimeShowPack"] = ["ShowPack24h", "ShowPack1h", "ShowStartPack", "ShowEndlessPack", "ShowPiggyPack"],
        ["UserPassWord"] = ["UserPassWord.Protected"],
        [SaveVersion] = ["UserPassWord.Protected"],
        ["TokenGooglePlayGame"] = ["PlayerCorvaneId"],
    };

    private static readonly string[] Features =
    [
        "HomeController.OnButtonDailyReward", "HomeController.OnButtonSpin", "HomeController.OnButtonStreak", "HomeController.OnButtonShop",
        "HomeController.OnButtonPiggy", "HomeController.OnButtonEndlessTreasure", "HomeController.OnButtonHeart",
        "HomeController.OnButtonDraw", "HomeController.OnButtonLimit1", "HomeController.OnButtonLimit24",
        "HomeController.OnButtonReplaceFrame", "HomeController.OnButtonCollection", "BottomPanelController.OnButtonSelectItem:2",
        "GameController.OnButtonSetting",
    ];

    /// <summary>This class's share of the keys.</summary>
    public static TheoryData<string> Keys => [.. Shares.Of(typeof(TShare), AllKeys)];

    /// <summary>This class's share of the rounds, each of which damages every key in its own way.</summary>
    public static TheoryData<int> Rounds => [.. Shares.Of(typeof(TShare), Enumerable.Range(0, Damage.Kinds * Factor))];

    private static IEnumerable<string> AllKeys => [.. Healthy.Select(setting => setting.Key), .. AccountKeys];

    [Theory]
    [MemberData(nameof(Keys))]
    public void One_damaged_key_leaves_the_game_playable_and_the_other_keys_alone(string key)
    {
        var (healthy, now) = (StoreAHealthyGame(), Game.Clock.GetUtcNow());
        for (var round = 0; round < Damage.Kinds * Factor; round++)
        {
            // Newer than whatever the round before has left in the cloud.
            healthy[SaveVersion] = $"{1000 * (round + 1)}";
            foreach (var name in Game.Settings.Keys.Union(healthy.Keys).ToList()) Game.Set(name, healthy.GetValueOrDefault(name));
            var damage = Damage.For(healthy.GetValueOrDefault(key), round);
            Game.Set(key, damage);
            Game.Clock.AdjustTime(now);
            Game.Launch();
            Game.Wait(0.75);

            var changed = healthy.Keys.Except([key, SaveVersion, .. Dependants.GetValueOrDefault(key, [])])
                .Where(name => !healthy[name].Equals(Game.Get(name)));
            Assert.False(changed.Any(), $"{key} = {damage} changed {string.Join(", ", changed)}.");
            AssertPlayable();
            Assert.False(Game.Errors.Any(), $"{key} = {damage}: {string.Join('\n', Game.Errors)}");
            Game.Kill();
        }
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Every_feature_opens_and_a_level_can_be_finished_when_all_keys_are_damaged(int round)
    {
        var healthy = StoreAHealthyGame();

        // Without these the home screen would not show, or would keep its later features locked.
        foreach (var key in AllKeys.Except(["FirstOpen", "CurrentLevel", "LevelUnlockTournament"]))
            Game.Set(key, Damage.For(healthy.GetValueOrDefault(key), round));
        Game.Launch();
        foreach (var feature in Features)
        {
            GoHome();
            Game.TapIfThere(feature);
        }

        AssertPlayable();
        while (Level.IsPlaying) PlayOn();
        AssertPlayable();
    }

    private Dictionary<string, object> StoreAHealthyGame()
    {
        Game.LaunchToHome(Healthy);
        Game.WaitUntil(() => Game.Get("UserName") is not null);
        Game.Quit();
        return Game.Settings.Keys.ToDictionary(key => key, key => Game.Get(key)!);
    }
}

public sealed class DamagedStoreShare1 : DamagedStoreTests<DamagedStoreShare1>;

public sealed class DamagedStoreShare2 : DamagedStoreTests<DamagedStoreShare2>;

public sealed class DamagedStoreShare3 : DamagedStoreTests<DamagedStoreShare3>;

using Brovanta.Game.Board;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Screens.Result;

namespace Brovanta.Tests.Economy;

/// <summary>
/// A game that is closed or killed at any moment after a grant comes back with all of the grant or none of it. The classes
/// below share the grants out.
/// </summary>
public abstract class CutOffTests<TShare> : GameTest
    where TShare : CutOffTests<TShare>
{
    private const double Step = 0.1;

    /// <summary>Only cell 13 is free. Either tray's first stack clears ten there, but the losing one leaves no cell free.</summary>
    private const string NearlyFull =
        "0;100;5;2,31;5,41;6,W;7,W;8,W;9,W;10,31;11,W;12,2515;14,W;15,41;16,W;17,W;18,W;19,W;21,W;22,W;23,W";

    /// <summary>A level whose table board has a stack on cell 5 and a watch cell 20.</summary>
    private const int LevelWithStacks = 8;

    /// <summary>
    /// The grants, the longest to play through first: with as many shares as grants, each long one, closed or killed, shares
    /// its class with a shorter one.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new Case[]
    {
        new("coins ×2", 5, ReachWonResult, game => game.Tap("ResultController.WatchAddCoin"),
            (before, _) => before with { Coins = before.Coins + ResultController.WinCoins }, ReadsBoard: false),
        new("revival by advertisement", 5, ReachRevival, game => game.Tap("ResultController.SaveLifeByWatch"),
            (before, _) => before with { Hearts = before.Hearts + 1 }),
        new("hammer for an advertisement", 5, game => ReachFreshLevel(game, ("CountSkillHammer", 0)), game =>
        {
            game.TapWhenThere("GameController.OnButtonSkillHammer");
            game.Tap("BuySkill.OnButtonWatch");
            game.WaitUntil(() => GameController.Instance.UseHammer);
            game.Tap(CellForBooster(game, "cell:5"));
        }, (before, _) => before),
        new("watch cell", 5, ReachFreshLevel, game => game.Tap(CellForBooster(game, "cell:20")),
            (before, _) => before),
        // From the winning drop to the end of the piggy's fill.
        new("win", 6, game => ReachLastMove(game, "0,15;1,21", 90), game => game.Drag("slot:0", "cell:13"), CheckWin, ReadsBoard: false),
        new("spin", 4.5, ReachWheel, game => game.Tap("WheelSpinController.OnButtonSpin"), CheckSpin, ReadsBoard: false),
        new("revival by coins", 2, ReachRevival, game => game.Tap("ResultController.SaveLifeByCoin"),
            (before, _) => before with { Coins = before.Coins - ResultController.CountCoinNeed, Hearts = before.Hearts + 1 }),
        new("hammer", 1.5, ReachFreshLevel, game => UseOnCell(game, "Hammer", "cell:5"),
            (before, _) => before with { Hammers = before.Hammers - 1 }),
        new("hammer bought for coins", 1.5, game => ReachFreshLevel(game, ("CountSkillHammer", 0)), game =>
        {
            game.TapWhenThere("GameController.OnButtonSkillHammer");
            game.TapWhenThere("BuySkill.OnButtonBuyByCoin");
            game.Tap(CellForBooster(game, "cell:5"));
        }, (before, _) => before with { Coins = before.Coins - Booster.Hammer.Cost }),
        new("hand", 2, ReachFreshLevel, game =>
        {
            game.TapWhenThere("GameController.OnButtonSkillHand");
            game.Drag("cell:5", $"cell:{GameController.Instance.Level.Board.Cells.First(cell => cell.IsFree).Index}");
        }, (before, _) => before with { Hands = before.Hands - 1 }),
        new("spawn", 1.5, ReachFreshLevel, game => game.Tap("GameController.OnButtonSkillSpawn"),
            (before, _) => before with { Spawns = before.Spawns - 1 }),
    }.ToDictionary(item => item.Name);

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    /// <summary>This class's share of the grants, each closed and killed.</summary>
    public static TheoryData<string, bool> Grants
    {
        get
        {
            var grants = new TheoryData<string, bool>();
            foreach (var (name, kill) in Shares.Of(typeof(TShare), Cases.Keys.SelectMany(name => ((bool[])[false, true]).Select(kill => (name, kill)))))
                grants.Add(name, kill);
            return grants;
        }
    }

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_grant_survives_whole_or_not_at_all(string name, bool kill)
    {
        var grant = Cases[name];
        var before = Outcome(grant, act: false, grant.Span, kill: false, out _);
        var after = Outcome(grant, act: true, grant.Span, kill: false, out var seen);
        Assert.Equal(grant.Expected(before, after) with { Board = seen.Board, Tray = seen.Tray }, after);
        Assert.NotEqual(Unchanged(before), Unchanged(after));

        for (var at = 0.0; at <= grant.Span; at += Step)
        {
            var outcome = Outcome(grant, act: true, at, kill, out _);
            Assert.True(outcome == after || Unchanged(outcome) == Unchanged(before),
                $"{(kill ? "Killed" : "Closed")} {at:0.0} s after the {name}:\n{outcome}\nnot the whole\n{after}\nnor nothing of\n{before}");
        }
    }

    /// <summary>What comes back of the grant after the game was ended some time after it, or without it.</summary>
    /// <param name="seen">The board and the tray on the screen as the game was ended.</param>
    private Stored Outcome(Case grant, bool act, double wait, bool kill, out (string Board, string Tray) seen)
    {
        Game.Reset();
        grant.Reach(Game);
        if (act) grant.Act(Game);
        Game.Wait(wait);
        seen = grant.ReadsBoard ? OnTheScreen() : ("", "");
        if (kill) Game.Kill();
        else Game.Quit();

        Game.LaunchToHome();
        Game.Wait(2);
        Game.WaitUntil(() => Wallet.Coin == Wallet.TotalCoin);
        Assert.Equal($"{Read("CurrencyCoin")}", Wallet.TextCoin.Text);

        var stored = new Stored(Read("CurrentLevel"), Read("CurrencyCoin"), Read("CurrencyCoinPiggy"), Read("VelletCollect"),
            Read("CountStreak"), Read("CountWin"), UserController.Instance.ScoreUpdateWhenFail, Read("Heart", CurrencyManager.MaxHearts),
            Read("CountSkillHammer", 1), Read("CountSkillHand", 1), Read("CountSkillSpawn", 1), "", "");
        if (!grant.ReadsBoard) return stored;

        Game.TapWhenThere("HomeController.OnButtonPlay");
        Game.WaitForLevel();
        var (board, tray) = OnTheScreen();
        return stored with { Board = board, Tray = tray };
    }

    private static (string Board, string Tray) OnTheScreen() =>
        (LevelText.Write(GameController.Instance.Level.Board), GameController.Instance.Level.Tray.ToString());

    private int Read(string key, int fallback = 0) => Game.Settings.GetInt(key, fallback);

    /// <summary>A level that starts afresh deals a tray of its own.</summary>
    private static Stored Unchanged(Stored stored) => stored with { Tray = "" };

    private static Stored CheckWin(Stored before, Stored after) => before with
    {
        Level = before.Level + 1,
        Coins = before.Coins + ResultController.WinCoins,
        Piggy = before.Piggy + ResultController.WinPiggy,
        Tiles = before.Tiles + 100,
        Streak = before.Streak + 1,
        Wins = before.Wins + 1,
        Points = before.Points + 100,
    };

    /// <summary>The wins that a spin takes are spent on exactly one of the prizes.</summary>
    private static Stored CheckSpin(Stored before, Stored after)
    {
        var prize = WheelSpinController.Prizes.FirstOrDefault(prize =>
            (after.Coins - before.Coins, after.Hammers - before.Hammers, after.Hands - before.Hands, after.Spawns - before.Spawns)
            == (prize.Coins, prize.Hammers, prize.Hands, prize.Spawns));
        var wins = before.Wins - WheelSpinController.WinsPerSpin;
        return prize is null ? before with { Wins = wins, Coins = -1 } : after with { Wins = wins };
    }

    private static void ReachLastMove(PlaytestDriver game, string tray, int score, params (string Key, object Value)[] settings) =>
        game.LaunchToBoard(NearlyFull, tray, score, [("CurrentLevel", 6), ("CountStreak", 2), ("CountWin", 1), .. settings]);

    private static void ReachWonResult(PlaytestDriver game)
    {
        ReachLastMove(game, "0,15;1,21", 90);
        game.Drag("slot:0", "cell:13");
        game.WaitUntil(() => game.CanReach("ResultController.WatchAddCoin"));
    }

    private static void ReachRevival(PlaytestDriver game)
    {
        ReachLastMove(game, "0,0315;1,21", 30, ("CurrencyCoin", 130));
        game.Drag("slot:0", "cell:13");
        game.WaitUntil(() => game.CanReach("ResultController.SaveLifeByCoin"));
    }

    private static void ReachWheel(PlaytestDriver game)
    {
        game.LaunchToHome(("CountWin", 6), ("CurrentLevel", 12));
        game.TapWhenThere("HomeController.OnButtonSpin");
    }

    private static void ReachFreshLevel(PlaytestDriver game) => ReachFreshLevel(game, []);

    private static void ReachFreshLevel(PlaytestDriver game, params (string Key, object Value)[] settings)
    {
        game.LaunchToHome([("CurrentLevel", LevelWithStacks), ("CurrencyCoin", 40), .. settings]);
        game.Tap("HomeController.OnButtonPlay");
        game.WaitForLevel();
    }

    private static void UseOnCell(PlaytestDriver game, string booster, string cell)
    {
        game.TapWhenThere($"GameController.OnButtonSkill{booster}");
        game.Tap(CellForBooster(game, cell));
    }

    /// <summary>An armed booster picks the stack that is seen, which may be above the cell's foot.</summary>
    private static string CellForBooster(PlaytestDriver game, string cell)
    {
        var point = game.Where(cell);
        return $"{point.X},{point.Y}";
    }

    /// <param name="Span">Seconds from the act to the end of all that it shows.</param>
    /// <param name="Expected">The whole outcome but the board, from the one without the act and the one found after it.</param>
    /// <param name="ReadsBoard">Whether the board and the tray that were on the screen must come back.</param>
    private sealed record Case(
        string Name, double Span, Action<PlaytestDriver> Reach, Action<PlaytestDriver> Act, Func<Stored, Stored, Stored> Expected,
        bool ReadsBoard = true);

    private sealed record Stored(
        int Level, int Coins, int Piggy, int Tiles, int Streak, int Wins, int Points, int Hearts, int Hammers, int Hands, int Spawns,
        string Board, string Tray);
}

public sealed class CutOffShare1 : CutOffTests<CutOffShare1>;

public sealed class CutOffShare2 : CutOffTests<CutOffShare2>;

public sealed class CutOffShare3 : CutOffTests<CutOffShare3>;

public sealed class CutOffShare4 : CutOffTests<CutOffShare4>;

public sealed class CutOffShare5 : CutOffTests<CutOffShare5>;

public sealed class CutOffShare6 : CutOffTests<CutOffShare6>;

public sealed class CutOffShare7 : CutOffTests<CutOffShare7>;

public sealed class CutOffShare8 : CutOffTests<CutOffShare8>;

public sealed class CutOffShare9 : CutOffTests<CutOffShare9>;

public sealed class CutOffShare10 : CutOffTests<CutOffShare10>;

public sealed class CutOffShare11 : CutOffTests<CutOffShare11>;

using Brovanta.Engine.Scenes.Input;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Input;
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Tests.Endurance;

/// <summary>A test that goes on for as many times its size as BROVANTA_ENDURANCE says, and can find its way from any screen.</summary>
public abstract class EnduranceTest : GameTest
{
    private const int MostSteps = 200;

    /// <summary>The ends of the names of the controls that lead towards a level, the most direct first.</summary>
    private static readonly string[] WaysOn =
    [
        "StoreSheet.OnButtonCancel", "AppRating.OnButtonNo", ".OnClick:New", ".OnButtonContinue", ".OnButtonConfirm",
        "PopupBuySuccess.OnButtonClaim", "RankSuccess.OnButtonClaim", ".ClosePopupLanguage", ".OnButtonCloseInfo", ".OnClickClose",
        ".OnButtonBack", ".OnButtonClose", "ResultController.NextLevel", ".CloseSaveLife", ".OnButtonRestart",
        "HomeController.OnButtonPlay", "BottomPanelController.OnButtonSelectItem:0",
    ];

    internal static int Factor { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("BROVANTA_ENDURANCE"), out var factor) ? Math.Max(1, factor) : 1;

    protected static GameController Level => GameController.Instance;

    protected static CurrencyManager Wallet => CurrencyManager.Instance;

    protected bool CanMove => Level is { IsPlaying: true, Group.Opacity: 1, Group.Active: true }
        && HitTest.Frontmost(Game.Scene.Root, Level.View.Slots[1].Position.AsVector2()).Handler<TouchController>() is not null;

    private static bool IsScoreOnItsWay => Level.Level.Board.CheckWin() || Level.Level.Board.DueLocks().Any();

    protected void GoToLevel() => GoOnUntil(() => CanMove);

    protected void GoHome() => GoOnUntil(() => Game.CanReach("HomeController.OnButtonPlay"));

    protected void Reach(string control)
    {
        GoOnUntil(() => Game.CanReach(control));
        Game.TapWhenThere(control);
    }

    /// <summary>Closes whatever is in the way, pays for nothing, and waits for a heart when there is none.</summary>
    protected void GoOnUntil(Func<bool> arrived)
    {
        for (var step = 0; !arrived(); step++)
        {
            var controls = Game.Controls();
            if (step == MostSteps) Assert.Fail($"There is no way on from: {string.Join(", ", controls)}\n{string.Join('\n', Game.Errors)}");
            if (!Wallet.CanPlay) Game.Skip(TimeSpan.FromMinutes(30).TotalSeconds);
            if (WaysOn.SelectMany(end => controls.Where(name => name.EndsWith(end))).FirstOrDefault() is { } way) Game.Tap(way);
            Game.Wait(0.25);
        }
    }

    /// <summary>One step in a level: past an interruption, towards a score that is about to count, or a move.</summary>
    protected void PlayOn()
    {
        if (!CanMove) GoOnUntil(() => CanMove || !Level.IsPlaying);
        else if (IsScoreOnItsWay) Game.WaitUntil(() => !IsScoreOnItsWay || !Level.IsPlaying);
        else Game.PlayBestMove();
    }

    /// <summary>Finds the way to a level and shows that it takes a move.</summary>
    protected void AssertPlayable()
    {
        // A level that is left on its winning move is won again as it opens, and the next one has to do.
        GoOnUntil(() => CanMove && !IsScoreOnItsWay);
        var moves = Level.CountMove;
        Game.PlayBestMove();
        Assert.True(Level.CountMove == moves + 1, $"The level took no move. Within reach: {string.Join(", ", Game.Controls())}");
    }
}

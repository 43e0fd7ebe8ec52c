using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Screens.Tutorial;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Board.Level;

/// <summary>Carries out a move: the rules change the data at once, and the steps that they report become animations.</summary>
public sealed class MovePlayer(GameController game)
{
    private readonly Resolver resolver = new();

    private LevelState Level => game.Level;

    /// <summary>Puts a tray stack on a free cell, with all that follows but the test for a loss.</summary>
    /// <param name="teaches">Whether the first level's guide follows the move: the player's moves do, the bot's do not.</param>
    public void Place(SlotLane slot, BoardLane target, bool teaches = true)
    {
        target.Cell.SetStack(slot.Cell.DataCell);
        slot.Cell.DataCell.Clear();
        target.TakeStack(slot);
        slot.Settle();
        CheckCellNear(target.Cell);
        SoundController.Instance.PlaySoundDat();
        SettingController.Haptic();

        Level.CountMove++;
        if (teaches && Level.CurrentLevel == 0) ShowTutorialLane();
        if (!Level.Tray.CheckCreateDataBottomCell()) return;

        CreateNextDataBottomCell();
        ShowBottomCell();
    }

    /// <summary>Resolves the board after the given cells have changed, and queues what is to be seen of it.</summary>
    public int CheckCellNear(params ReadOnlySpan<Cell> changed)
    {
        resolver.AlgorithmType = PluginController.Instance.algorithm_type;
        var value = resolver.CheckCellNear(Level.Board, changed);
        foreach (var step in resolver.Steps) Play(step);
        return value;
    }

    public void CreateNextDataBottomCell()
    {
        var scene = game.Scene;
        new TrayGenerator(scene.Random, line => scene.Log.LogDebug("{Line}", line))
            .CreateNextDataBottomCell(Level.Tray, Level.Board, Level.CountMove, game.CountLoseStreak);
    }

    public void ShowBottomCell()
    {
        foreach (var slot in game.View.Slots) slot.ShowSpawn();
    }

    /// <summary>Points out the move that the first level asks for, or takes the guide away when it asks for none.</summary>
    public void ShowTutorialLane()
    {
        var move = Level.TutorialMove;
        foreach (var lane in game.View.Lanes)
            lane.Light = move is null ? null : lane.Cell == move?.Target ? PlateLook.Beckoning : PlateLook.Dimmed;
        if (move is var (slot, target)) TutorialController.Instance.CreatePoint(game.View.Slots[slot.Index], game.View[target]);
        else TutorialController.Instance.StopTutorial();
    }

    private void Play(MoveStep step)
    {
        var lane = game.View[step.Cell];
        switch (step.Kind)
        {
            case StepKind.Hop:
                game.View[step.To!].MoveHexaTop(lane, step.Group.CountColor, step.Delay);
                lane.TearGrass(step.Delay);
                break;
            case StepKind.Clear:
                game.Scene.Settings.SetInt("CurrentScore", Level.Board.CurrentScore);
                var top = lane.ListHexaObject[^1];
                lane.MoveObjectHexaToFree(step.Group.CountColor, step.Delay);
                lane.TearGrass(step.Delay);
                game.View.Effects.GetAVellet().ShowEffect1(lane, top, step.Group.ColorId, step.Delay, game.Hud.ScoreIcon, Land);
                break;
            default:
                lane.BreakObstacle(step.Left, step.Delay);
                break;
        }
    }

    private void Land()
    {
        game.Ending.SetTextScore();
        game.Hud.ShowEffectVellet();
        SoundController.Instance.PlaySoundFinish();
    }
}

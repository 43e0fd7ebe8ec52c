using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Board.Pieces;

/// <summary>One slot of the tray.</summary>
public sealed class SlotLane : CellLane
{
    public const float TrayY = -545;

    private const float TrayScale = 215;
    private const float SlideTime = 0.2f;
    private const float SlideDistance = 1000;

    private readonly BoardCamera camera;

    public SlotLane(Cell slot, PiecePool pool, BoardCamera camera) : base(slot, pool)
    {
        this.camera = camera;
        this.At((slot.Index - 1) * 290, TrayY);
    }

    /// <summary>A carried stack is as large as the cells that it passes over.</summary>
    public override float WorldScale => IsCarried ? camera.Scale : TrayScale;

    public override float BoardAngle => 0;

    public override (float Angle, float Scale) Picture => (0, IsCarried ? camera.PictureScale : TrayScale);

    /// <summary>Builds the stack and slides it in from the right, each slot a moment after the one before.</summary>
    public void ShowSpawn()
    {
        Settle();
        if (!Cell.IsEmpty)
        {
            Offset = new Vector2(SlideDistance, 0);
            Mover.TweenValue(SlideDistance, 0, SlideTime, Ease.Linear, x => Offset = new Vector2(x, 0))
                .Delay(Cell.Index * SlideTime).Then(SoundController.Instance.PlaySoundObjectSpawn);
        }

        Show();
    }
}

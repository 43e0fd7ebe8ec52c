using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>What stands upright on a closed cell: a lock with its number, or the button that offers an advertisement.</summary>
internal sealed class CellMarker : Button
{
    private readonly Image icon;

    public CellMarker(Cell cell, float scale)
    {
        Blocks = cell.TypeLane == TypeLane.WATCH;
        Extent = Blocks ? new Vector2(0.48f, 0.38f) : new Vector2(0.5f, 0.62f);
        Size = Extent * scale;
        if (Blocks)
        {
            icon = Face.AddSlab(Tone.Green, 0.42f * scale, 0.32f * scale).At(0, 0.03f * scale).AddIcon("play", 0.22f * scale);
            return;
        }

        // Lock and number fit within a row, so that the badges of locks one behind another stay clear of each other.
        icon = Face.AddIcon("lock", 0.34f * scale).At(0, 0.12f * scale);
        Face.AddLabel($"{cell.CountLock}", Lettering.Outlined(0.2f * scale), 0.62f * scale).At(0, -0.13f * scale);
    }

    /// <summary>
    /// The box of what it shows, in world units: narrow enough that the stacks beside its cell, half a row nearer, stay
    /// clear of it.
    /// </summary>
    public Vector2 Extent { get; }

    /// <summary>Rattles, then leaps off and fades.</summary>
    public void SpringOpen(float seconds)
    {
        var restY = icon.Y;
        icon.TweenValue(0, 1, seconds * 0.55f, Ease.Linear, t => icon.Angle = 16 * t * MathF.Sin(t * 28));
        icon.TweenValue(0, 1, seconds * 0.45f, Ease.OutCubic, t =>
            (icon.Y, icon.Zoom, icon.Angle, Opacity) = (restY + 110 * t, 1 + 0.6f * t, -35 * t, 1 - t * t * t)).Delay(seconds * 0.55f);
    }
}

using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>
/// What stands upright on a closed cell: a lock with its number, or the button that offers an advertisement. Where a stack in
/// front leaves too little of the cell for it, it shows a low form of itself that fits the back of the cell.
/// </summary>
internal sealed class CellMarker : Button
{
    private static readonly (Vector2 Whole, Vector2 Low) LockExtents = (new(0.5f, 0.62f), new(0.56f, 0.24f));
    private static readonly (Vector2 Whole, Vector2 Low) WatchExtents = (new(0.48f, 0.38f), new(0.36f, 0.24f));

    private readonly float scale;
    private readonly (Vector2 Whole, Vector2 Low) extents;
    private readonly (Node Whole, Node Low) forms;
    private readonly (Image Whole, Image Low) icons;

    public CellMarker(Cell cell, float scale)
    {
        this.scale = scale;
        Blocks = cell.TypeLane == TypeLane.WATCH;
        forms = (Face.AddGroup(), Face.AddGroup());
        if (Blocks)
        {
            extents = WatchExtents;
            icons = (forms.Whole.AddSlab(Tone.Green, 0.42f * scale, 0.32f * scale).At(0, 0.03f * scale).AddIcon("play", 0.22f * scale),
                forms.Low.AddSlab(Tone.Green, 0.34f * scale, 0.22f * scale).AddIcon("play", 0.15f * scale));
        }
        else
        {
            // Lock and number fit within a row, so that the badges of locks one behind another stay clear of each other.
            extents = LockExtents;
            icons = (forms.Whole.AddIcon("lock", 0.34f * scale).At(0, 0.12f * scale), forms.Low.AddIcon("lock", 0.22f * scale));
            forms.Whole.AddLabel($"{cell.CountLock}", Lettering.Outlined(0.2f * scale), 0.62f * scale).At(0, -0.13f * scale);

            // The low form sets the lock beside its number, the two as one row about the middle.
            var number = forms.Low.AddLabel($"{cell.CountLock}", Lettering.Outlined(0.18f * scale), 0.34f * scale);
            var (lockWidth, width) = (0.24f * scale, number.Measure().Extent.X);
            var left = -(lockWidth + width) / 2;
            icons.Low.At(left + lockWidth / 2, 0);
            number.At(left + lockWidth + width / 2, 0);
        }

        IsLow = false;
    }

    /// <summary>Whether it shows its low form.</summary>
    public bool IsLow
    {
        get => forms.Low.Active;
        set
        {
            (forms.Whole.Active, forms.Low.Active) = (!value, value);
            Size = Extent * scale;
        }
    }

    /// <summary>
    /// The box of what it shows, in world units: narrow enough that the stacks beside its cell, half a row nearer, stay
    /// clear of it.
    /// </summary>
    public Vector2 Extent => IsLow ? extents.Low : extents.Whole;

    /// <summary>The box of its whole form, or of its low one, in world units.</summary>
    public Vector2 ExtentOf(bool low) => low ? extents.Low : extents.Whole;

    /// <summary>Rattles, then leaps off and fades.</summary>
    public void SpringOpen(float seconds)
    {
        var icon = IsLow ? icons.Low : icons.Whole;
        var restY = icon.Y;
        icon.TweenValue(0, 1, seconds * 0.55f, Ease.Linear, t => icon.Angle = 16 * t * MathF.Sin(t * 28));
        icon.TweenValue(0, 1, seconds * 0.45f, Ease.OutCubic, t =>
            (icon.Y, icon.Zoom, icon.Angle, Opacity) = (restY + 110 * t, 1 + 0.6f * t, -35 * t, 1 - t * t * t)).Delay(seconds * 0.55f);
    }
}

namespace Brovanta.Engine.Drawing.Text;

/// <summary>Start is the side on which the text begins: the right for right-to-left scripts.</summary>
public enum TextAlign { Centre, Left, Right, Start }

/// <param name="Size">The type size in units; a text that does not fit its box is set smaller.</param>
public sealed record TextStyle(float Size, SKColor Color)
{
    /// <summary>The colour of the outline and of the lip under the letters; none when transparent.</summary>
    public SKColor Outline { get; init; }

    public TextAlign Align { get; init; }

    public bool AlignTop { get; init; }

    /// <summary>The lighter face, for running text.</summary>
    public bool IsReading { get; init; }

    /// <summary>Shows colour tags as they are written: for text that comes from outside, such as players' names.</summary>
    public bool IsLiteral { get; init; }
}

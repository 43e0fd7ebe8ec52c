/*
 * Fills its bounds with a single colour, and sends each new colour through Change.
 */
namespace Brovanta.Engine.Widgets;

/// <summary>A box of one colour.</summary>
public sealed class Solid(SKColor color) : Graphic
{
    public SKColor Color { get; set => Change(ref field, value); } = color;

    public override void Draw(DrawContext context) => context.Canvas.DrawRect(Bounds, context.Fill(Color));
}

namespace Brovanta.Game.Economy.Wheel;

/// <summary>
/// The wheel's coloured face. Turned, it is filled from its own few shapes rather than filtered from its picture, which in a
/// large window cost more than all else in a frame of the spin.
/// </summary>
public sealed class WheelFace() : Image(new WheelArt())
{
    public override void Draw(DrawContext context)
    {
        var matrix = context.Canvas.TotalMatrix;
        if (context.Opacity < 1 || (matrix.SkewX == 0 && matrix.SkewY == 0))
        {
            base.Draw(context);
            return;
        }

        context.Canvas.Translate(-Size.X / 2, -Size.Y / 2);
        Art!.Draw(context.Canvas, new SKSize(Size.X, Size.Y));
    }
}

using Brovanta.Game.Board.Looks;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Tools.ShapeEditor;

/// <summary>One place of the shape editor's grid: a button that shows its index.</summary>
public sealed class CellCreate : Button
{
    public CellCreate(int index, float scale)
    {
        Size = new Vector2(0.62f, 0.74f) * scale;
        Face.AddImage(new HexagonArt(PlateLook.Beckoning), scale, scale);
        Face.AddLabel($"{index}", Lettering.Outlined(0.28f * scale), 0.62f * scale);
    }
}

/// <summary>A cell seen from straight above, in a box of one world unit.</summary>
internal sealed record HexagonArt(PlateLook Look) : Art
{
    public override void Draw(SKCanvas canvas, SKSize size)
    {
        using var hexagon = Brush.Hexagon(new SKPoint(size.Width / 2, size.Height / 2), size.Width * 0.42f);
        using var shader = Brush.Gradient(hexagon.Bounds, Look.Bottom, Look.Top);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        using var rim = new SKPaint { IsAntialias = true, Color = Look.Rim, IsStroke = true, StrokeWidth = size.Width * 0.025f };
        canvas.DrawPath(hexagon, fill);
        canvas.DrawPath(hexagon, rim);
    }
}

using System.Globalization;

namespace Brovanta.Game.Screens.Pictures;

/// <summary>The point data of one region, in the drawing's own coordinates.</summary>
/// <param name="Box">The rectangle around what is seen of the region.</param>
/// <param name="PointShowDrawPercent">Where its percentage badge stands.</param>
/// <param name="ListPoint">The two ends of each line along which the marker sweeps, starting from the fill's side.</param>
public sealed record ItemDraw(SKRectI Box, FillOrigin Origin, SKPointI PointShowDrawPercent, IReadOnlyList<SKPointI> ListPoint)
{
    public int TotalPoint { get; init; }

    /// <summary>The picture's points up to and including this region's.</summary>
    public int CheckPoint { get; init; }

    /// <summary>Seconds that it takes to fill at the starting speed.</summary>
    public float TimeFinish { get; init; }

    public float TimePerPoint => TimeFinish / TotalPoint;

    public float TimePerFloor => TimeFinish * 2 / ListPoint.Count;

    public static ItemDraw Parse(string line)
    {
        var numbers = line.Split(' ').Select(number => int.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        var points = numbers[1..].Chunk(2).Select(pair => new SKPointI(pair[0], pair[1])).ToArray();
        var box = new SKRectI(points[0].X, points[0].Y, points[1].X, points[1].Y);
        return new ItemDraw(box, (FillOrigin)numbers[0], points[2], points[3..]);
    }

    /// <summary>Where the marker is at a share of the filling: along one line, and back along the next.</summary>
    public Vector2 MarkerAt(float share)
    {
        var lines = ListPoint.Count / 2;
        var line = Math.Min(lines - 1, (int)(share * lines));
        var (from, to) = (ListPoint[2 * line + line % 2], ListPoint[2 * line + 1 - line % 2]);
        return Vector2.Lerp(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), share * lines - line);
    }

    public string ToLine() => string.Join(' ',
        [(int)Origin, Box.Left, Box.Top, Box.Right, Box.Bottom,
            .. ListPoint.Prepend(PointShowDrawPercent).SelectMany(point => (int[])[point.X, point.Y])]);
}

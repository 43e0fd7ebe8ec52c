namespace Brovanta.Game.Screens.Pictures;

/// <summary>Makes the pictures' point data: scans each region for its sweep lines, and shares a budget out by area.</summary>
public static class PointScan
{
    private const byte HitAlpha = 77;
    private const int LineGap = 20;
    private const int ProbeGap = 10;

    private static readonly FillOrigin[] Directions = [FillOrigin.Top, FillOrigin.Bottom, FillOrigin.Right, FillOrigin.Left];

    /// <summary>Scans what is seen of one region once the later ones are painted over it, in a random direction.</summary>
    public static ItemDraw Scan(PictureSheet sheet, int region, Random random)
    {
        using var bitmap = new SKBitmap((int)PictureSheet.Width, (int)PictureSheet.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var own = sheet.Compose(region..(region + 1), 0);
        using var later = sheet.Compose((region + 1).., 0);
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.Clear();
        canvas.DrawPicture(own);
        canvas.DrawPicture(later, eraser);

        var (alpha, stride) = (bitmap.Bytes, bitmap.RowBytes);
        return Scan(bitmap.Info.Size, (x, y) => alpha[y * stride + x] >= HitAlpha, Directions[random.Next(Directions.Length)]);
    }

    /// <exception cref="InvalidDataException">No line meets the region, so it could not be coloured.</exception>
    public static ItemDraw Scan(SKSizeI size, Func<int, int, bool> isHit, FillOrigin origin)
    {
        var hits = Enumerable.Range(0, size.Width * size.Height).Select(i => new SKPointI(i % size.Width, i / size.Width))
            .Where(point => isHit(point.X, point.Y)).ToList();
        var byRows = origin is FillOrigin.Top or FillOrigin.Bottom;
        var lines = hits.Where(hit => (byRows ? hit.Y : hit.X) % LineGap == 0 && (byRows ? hit.X : hit.Y) % ProbeGap == 0)
            .GroupBy(hit => byRows ? hit.Y : hit.X)
            .OrderBy(line => origin is FillOrigin.Top or FillOrigin.Left ? line.Key : -line.Key).ToList();
        if (lines.Count == 0) throw new InvalidDataException("A region is too small, or too hidden, to be coloured.");

        var box = new SKRectI(hits.Min(hit => hit.X), hits.Min(hit => hit.Y), hits.Max(hit => hit.X) + 1, hits.Max(hit => hit.Y) + 1);
        var badge = lines.SelectMany(line => line).MinBy(hit => SKPointI.Distance(hit, new SKPointI(box.MidX, box.MidY)));
        return new ItemDraw(box, origin, badge, [.. lines.SelectMany(line => (SKPointI[])[line.Last(), line.First()])]);
    }

    /// <summary>Each region gets the share of its rectangle's area, rounded down but at least 1; the last gets what is left.</summary>
    public static ItemDraw[] SetPointForPicture(IReadOnlyList<ItemDraw> regions, int maxPoint)
    {
        var whole = regions.Sum(Area);
        var given = 0;
        return [.. regions.Select((region, i) =>
        {
            var left = maxPoint - given - (regions.Count - 1 - i);
            var points = i == regions.Count - 1 ? left : (int)Math.Clamp(Area(region) * maxPoint / whole, 1, left);
            return region with { TotalPoint = points, CheckPoint = given += points, TimeFinish = MathF.Sqrt(points) * 500 / maxPoint };
        })];

        static long Area(ItemDraw region) => (long)region.Box.Width * region.Box.Height;
    }
}

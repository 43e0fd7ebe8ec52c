/*
 * Holds a drawing routine for each country code in All, which FlagArt looks up and runs on a
 * canvas it has already moved, scaled and clipped to the field. The routines work in field units
 * with the origin at the top left, and are built from the small helpers below: bands, boxes,
 * discs, stars and polygons. Shapes are painted from back to front, so the order of calls within a
 * flag decides what stays visible. The helpers keep no state between calls, and each makes and
 * disposes its own paints and paths.
 */
namespace Brovanta.Game.Online.Account;

/// <summary>
/// Flags as a few shapes each, on a field of 30 × 20, simplified to what reads at the size of a ranking's row: the
/// countries of the game's languages and the most populous others. Emblems too fine to read are left out.
/// </summary>
internal static class FlagDesigns
{
    /// <summary>
    /// FlagArt derives its scale, its centring and its clip from these two, while many drawings
    /// below use plain numbers for a field of 30 by 20, so a change here must go through them too.
    /// </summary>
    public const float Width = 30, Height = 20;

    private static readonly SKColor Red = new(0xFFD52B1E), White = new(0xFFFFFFFF), Blue = new(0xFF0039A6),
        Navy = new(0xFF012169), Green = new(0xFF009246), Yellow = new(0xFFFFCE00), Black = new(0xFF1A1A1A),
        Orange = new(0xFFFF9933), Sky = new(0xFF75AADB), Gold = new(0xFFC09300);

    /// <summary>
    /// Keys are in capitals and matched by case, which FlagArt meets by raising its code first. A
    /// code without an entry gets the badge. A colour given twice in a row makes a wider band: four
    /// parts of yellow, yellow, blue, red are 10, 5 and 5 high, and five parts of two green and
    /// three red meet at x = 12, where the ring is centred.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<SKCanvas>> All { get; } = new Dictionary<string, Action<SKCanvas>>
    {
        ["AE"] = c => { Across(c, Green, White, Black); Box(c, Red, 0, 0, 8, 20); },
        ["AR"] = c => { Across(c, Sky, White, Sky); Disc(c, Yellow, 15, 10, 2.4f); },
        ["AT"] = c => Across(c, Red, White, Red),
        ["BE"] = c => Along(c, Black, Yellow, Red),
        ["BR"] = c => { Box(c, new(0xFF009C3B), 0, 0, 30, 20); Shape(c, Yellow, (15, 2), (28, 10), (15, 18), (2, 10)); Disc(c, new(0xFF002776), 15, 10, 4.6f); },
        ["CA"] = c => { Along(c, Red, White, White, Red); Star(c, Red, 15, 10.5f, 5, 7); },
        ["CH"] = c => { Box(c, Red, 0, 0, 30, 20); Box(c, White, 13, 4, 4, 12); Box(c, White, 9, 8, 12, 4); },
        ["CL"] = c => { Across(c, White, Red); Box(c, Blue, 0, 0, 10, 10); Star(c, White, 5, 5, 2.8f); },
        ["CN"] = c => { Box(c, new(0xFFEE1C25), 0, 0, 30, 20); Star(c, Yellow, 5, 5, 3); foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(10, 2), (12, 4), (12, 7), (10, 9)]) Star(c, Yellow, x, y, 1); },
        ["CO"] = c => Across(c, Yellow, Yellow, Blue, Red),
        ["CZ"] = c => { Across(c, White, new(0xFFD7141A)); Shape(c, new(0xFF11457E), (0, 0), (15, 10), (0, 20)); },
        ["DE"] = c => Across(c, Black, new(0xFFDD0000), new(0xFFFFCE00)),
        ["DK"] = c => Nordic(c, new(0xFFC8102E), White),
        ["DZ"] = c => { Along(c, new(0xFF006233), White); Crescent(c, Red, 15, 10, 5.5f); },
        ["EG"] = c => { Across(c, new(0xFFCE1126), White, Black); Disc(c, Gold, 15, 10, 2.2f); },
        ["ES"] = c => Across(c, new(0xFFAA151B), new(0xFFF1BF00), new(0xFFF1BF00), new(0xFFAA151B)),
        ["FI"] = c => Nordic(c, White, new(0xFF002F6C)),
        ["FR"] = c => Along(c, new(0xFF0055A4), White, new(0xFFEF4135)),
        ["GB"] = UnionJack,
        ["GR"] = c => { Across(c, [.. Enumerable.Range(0, 9).Select(i => i % 2 == 0 ? new SKColor(0xFF0D5EAF) : White)]); Box(c, new(0xFF0D5EAF), 0, 0, 11.1f, 11.1f); Box(c, White, 4.45f, 0, 2.2f, 11.1f); Box(c, White, 0, 4.45f, 11.1f, 2.2f); },
        ["HU"] = c => Across(c, new(0xFFCE2939), White, new(0xFF477050)),
        ["ID"] = c => Across(c, Red, White),
        ["IE"] = c => Along(c, new(0xFF169B62), White, new(0xFFFF883E)),
        ["IN"] = c => { Across(c, Orange, White, new(0xFF138808)); Ring(c, new(0xFF000080), 15, 10, 2.6f, 0.6f); },
        ["IQ"] = c => Across(c, new(0xFFCE1126), White, Black),
        ["IT"] = c => Along(c, Green, White, new(0xFFCE2B37)),
        ["JP"] = c => { Box(c, White, 0, 0, 30, 20); Disc(c, new(0xFFBC002D), 15, 10, 6); },
        ["JO"] = c => { Across(c, Black, White, new(0xFF007A3D)); Shape(c, new(0xFFCE1126), (0, 0), (14, 10), (0, 20)); },
        ["KR"] = Korea,
        ["MA"] = c => { Box(c, new(0xFFC1272D), 0, 0, 30, 20); StarOutline(c, new(0xFF006233), 15, 10.4f, 5.5f); },
        ["MX"] = c => { Along(c, new(0xFF006847), White, new(0xFFCE1126)); Disc(c, new(0xFF8C5A2B), 15, 10, 2.6f); },
        ["MY"] = c => { Across(c, [.. Enumerable.Range(0, 14).Select(i => i % 2 == 0 ? new SKColor(0xFFCC0001) : White)]); Box(c, new(0xFF010066), 0, 0, 15, 11.4f); Crescent(c, Yellow, 6, 5.7f, 4); Star(c, Yellow, 10.5f, 5.7f, 2.4f); },
        ["NG"] = c => Along(c, new(0xFF008751), White, new(0xFF008751)),
        ["NL"] = c => Across(c, new(0xFFAE1C28), White, new(0xFF21468B)),
        ["NO"] = c => { Nordic(c, new(0xFFBA0C2F), White, 4); Nordic(c, null, new(0xFF00205B), 2); },
        ["PE"] = c => Along(c, new(0xFFD91023), White, new(0xFFD91023)),
        ["PH"] = c => { Across(c, new(0xFF0038A8), new(0xFFCE1126)); Shape(c, White, (0, 0), (17.3f, 10), (0, 20)); Disc(c, new(0xFFFCD116), 6, 10, 2.4f); },
        ["PK"] = c => { Box(c, new(0xFF01411C), 0, 0, 30, 20); Box(c, White, 0, 0, 7.5f, 20); Crescent(c, White, 19, 10, 5.5f); Star(c, White, 21.5f, 7.5f, 2); },
        ["PL"] = c => Across(c, White, new(0xFFDC143C)),
        ["PT"] = c => { Along(c, new(0xFF006600), new(0xFF006600), new(0xFFFF0000), new(0xFFFF0000), new(0xFFFF0000)); Ring(c, Yellow, 12, 10, 3.6f, 1); Disc(c, new(0xFFFF0000), 12, 10, 2.4f); Box(c, White, 11, 8.6f, 2, 2.8f); },
        ["RO"] = c => Along(c, new(0xFF002B7F), new(0xFFFCD116), new(0xFFCE1126)),
        ["RU"] = c => Across(c, White, new(0xFF0039A6), new(0xFFD52B1E)),
        ["SA"] = c => { Box(c, new(0xFF006C35), 0, 0, 30, 20); Box(c, White, 7, 6.5f, 16, 3); Box(c, White, 8, 12, 14, 1.2f); },
        ["SE"] = c => Nordic(c, new(0xFF006AA7), new(0xFFFECC00)),
        ["SY"] = c => { Across(c, new(0xFF007A3D), White, Black); foreach (var x in (ReadOnlySpan<float>)[9.5f, 15, 20.5f]) Star(c, new(0xFFCE1126), x, 10, 2.2f); },
        ["TH"] = c => Across(c, new(0xFFA51931), White, new(0xFF2D2A4A), new(0xFF2D2A4A), White, new(0xFFA51931)),
        ["TN"] = c => { Box(c, new(0xFFE70013), 0, 0, 30, 20); Disc(c, White, 15, 10, 5); Crescent(c, new(0xFFE70013), 15.5f, 10, 4); },
        ["TR"] = c => { Box(c, new(0xFFE30A17), 0, 0, 30, 20); Crescent(c, White, 12, 10, 5); Star(c, White, 17.5f, 10, 2.4f); },
        ["UA"] = c => Across(c, new(0xFF0057B7), new(0xFFFFD700)),
        ["US"] = UnitedStates,
        ["VN"] = c => { Box(c, new(0xFFDA251D), 0, 0, 30, 20); Star(c, new(0xFFFFFF00), 15, 10.5f, 6); },
        ["ZA"] = SouthAfrica,
    };

    /// <summary>Bands from top to bottom, one for each colour.</summary>
    private static void Across(SKCanvas canvas, params SKColor[] colours)
    {
        // Height is a float, so the division keeps its fraction. Three colours start at 0, 6.67
        // and 13.33. The extra 0.1 runs under the next band, which hides it, so that no thin line
        // of background shows at the smoothed edges; after the last band it falls outside the
        // field and FlagArt's clip removes it.
        for (var i = 0; i < colours.Length; i++) Box(canvas, colours[i], 0, Height * i / colours.Length, Width, Height / colours.Length + 0.1f);
    }

    /// <summary>Bands from left to right, one for each colour.</summary>
    private static void Along(SKCanvas canvas, params SKColor[] colours)
    {
        // The same overlap as in Across, sideways: two colours start at 0 and 15, and each is 15.1
        // wide.
        for (var i = 0; i < colours.Length; i++) Box(canvas, colours[i], Width * i / colours.Length, 0, Width / colours.Length + 0.1f, Height);
    }

    private static void Box(SKCanvas canvas, SKColor colour, float x, float y, float width, float height)
    {
        using var paint = Paint(colour);
        canvas.DrawRect(x, y, width, height, paint);
    }

    private static void Disc(SKCanvas canvas, SKColor colour, float x, float y, float radius)
    {
        using var paint = Paint(colour);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>
    /// The stroke is centred on the radius, half its width to either side: radius 2.6 with width
    /// 0.6 covers from 2.3 to 2.9.
    /// </summary>
    private static void Ring(SKCanvas canvas, SKColor colour, float x, float y, float radius, float width)
    {
        using var paint = Paint(colour);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A crescent opening to the right: a disc with a smaller one taken from it.</summary>
    private static void Crescent(SKCanvas canvas, SKColor colour, float x, float y, float radius)
    {
        using var outer = new SKPathBuilder();
        outer.AddCircle(x, y, radius);
        using var inner = new SKPathBuilder();
        // The bite reaches from half a radius inside the left edge to a tenth of a radius past the
        // right one, which is what opens the crescent. For radius 5 at x = 12 the disc spans 7 to
        // 17 and the bite 9.5 to 17.5, so the crescent is 2.5 thick at the left.
        inner.AddCircle(x + radius * 0.3f, y, radius * 0.8f);
        using var disc = outer.Detach();
        using var bite = inner.Detach();
        // The bite is cut out of the path and not painted over, so the crescent can lie on a field
        // of two colours, as it does where green and white meet at x = 15.
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        using var paint = Paint(colour);
        canvas.DrawPath(crescent, paint);
    }

    private static void Star(SKCanvas canvas, SKColor colour, float x, float y, float radius, int points = 5)
    {
        using var star = StarPath(x, y, radius, points);
        using var paint = Paint(colour);
        canvas.DrawPath(star, paint);
    }

    private static void StarOutline(SKCanvas canvas, SKColor colour, float x, float y, float radius)
    {
        using var builder = new SKPathBuilder();
        // Steps of 144 degrees are two fifths of a turn, so each line skips a point: the corners
        // fall at 0, 144, 288, 72 and 216 degrees. The lines cross inside the star and show as
        // strokes, unlike the filled outline of StarPath.
        builder.AddPoly([.. Enumerable.Range(0, 5).Select(i => Point(x, y, radius, i * 144))]);
        using var star = builder.Detach();
        using var paint = Paint(colour);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 0.9f, SKStrokeJoin.Miter);
        canvas.DrawPath(star, paint);
    }

    /// <summary>
    /// The path passes to the caller, who must dispose it.
    /// </summary>
    private static SKPath StarPath(float x, float y, float radius, int points)
    {
        using var builder = new SKPathBuilder();
        // Corners alternate between the full radius and 0.4 of it, starting with a tip at the top.
        // Five points give ten corners 36 degrees apart, and radius 3 puts the inner ones at 1.2;
        // seven points give fourteen corners about 25.7 degrees apart.
        builder.AddPoly([.. Enumerable.Range(0, 2 * points)
            .Select(i => Point(x, y, i % 2 == 0 ? radius : radius * 0.4f, i * 180f / points))]);
        return builder.Detach();
    }

    private static SKPoint Point(float x, float y, float radius, float degreesFromTop)
    {
        // Angles run clockwise from the top because y grows downwards: 0 degrees gives (x, y -
        // radius) and 90 degrees gives (x + radius, y).
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degreesFromTop));
        return new SKPoint(x + sin * radius, y - cos * radius);
    }

    /// <summary>
    /// Corners are joined in the order given and the outline is filled, so list them around the
    /// edge.
    /// </summary>
    private static void Shape(SKCanvas canvas, SKColor colour, params (float X, float Y)[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))]);
        using var shape = builder.Detach();
        using var paint = Paint(colour);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>
    /// Skia's default square-cut ends stop at the end points, yet a diagonal drawn from corner to
    /// corner still covers the corners of the field.
    /// </summary>
    private static void Line(SKCanvas canvas, SKColor colour, float width, float x0, float y0, float x1, float y1)
    {
        using var paint = Paint(colour);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>A cross set towards the hoist, on a field of its own colour unless that is left out.</summary>
    private static void Nordic(SKCanvas canvas, SKColor? field, SKColor cross, float width = 3)
    {
        // Without a field only the cross is painted, so a second call can lay a narrower cross on
        // the first. Widths 4 and then 2 leave one unit of the first colour along each side.
        if (field is { } colour) Box(canvas, colour, 0, 0, Width, Height);
        // The cross is centred on x = 11 and y = 10 whatever its width, which keeps nested crosses
        // aligned. Width 3 covers 9.5 to 12.5 across and 8.5 to 11.5 down.
        Box(canvas, cross, 11 - width / 2, 0, width, Height);
        Box(canvas, cross, 0, 10 - width / 2, Width, width);
    }

    private static void UnionJack(SKCanvas canvas)
    {
        Box(canvas, Navy, 0, 0, Width, Height);
        // Both white diagonals come before the red ones, or the second white would cut through the
        // first red. Red of 1.4 on white of 4 leaves 1.3 of white on each side.
        Line(canvas, White, 4, 0, 0, Width, Height);
        Line(canvas, White, 4, 0, Height, Width, 0);
        Line(canvas, new(0xFFC8102E), 1.4f, 0, 0, Width, Height);
        Line(canvas, new(0xFFC8102E), 1.4f, 0, Height, Width, 0);
        // The upright cross goes over the diagonals and hides where they meet. Its white arms are
        // 6 wide and the red ones 3.6, so the red starts 1.2 further in, at 13.2 and 8.2.
        Box(canvas, White, 12, 0, 6, Height);
        Box(canvas, White, 0, 7, Width, 6);
        Box(canvas, new(0xFFC8102E), 13.2f, 0, 3.6f, Height);
        Box(canvas, new(0xFFC8102E), 0, 8.2f, Width, 3.6f);
    }

    private static void UnitedStates(SKCanvas canvas)
    {
        // Even stripes are red, so the first and the last of the thirteen are. Each is about 1.54
        // high, and the blue box of 10.8 ends where the seventh does, at 10.77.
        Across(canvas, [.. Enumerable.Range(0, 13).Select(i => i % 2 == 0 ? new SKColor(0xFFB22234) : White)]);
        Box(canvas, new(0xFF3C3B6E), 0, 0, 12, 10.8f);
        // Rows hold 6, 5, 6, 5 and 6 dots, 28 in all. The short rows move right by 0.95, half the
        // spacing of 1.9, so their dots sit between those above. The last dot of a long row ends
        // at 11.25, inside the box of 12.
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < 6 - row % 2; column++)
                Disc(canvas, White, 1.2f + column * 1.9f + row % 2 * 0.95f, 1.3f + row * 2.05f, 0.55f);
    }

    private static void Korea(SKCanvas canvas)
    {
        Box(canvas, White, 0, 0, Width, Height);
        using var paint = Paint(new(0xFFCD2E3A));
        var disc = SKRect.Create(10, 5, 10, 10);
        // Skia measures angles clockwise from the right, so a sweep of 180 from 180 fills the
        // upper half, and the one from 0 below fills the lower half.
        canvas.DrawArc(disc, 180, 180, true, paint);
        paint.Color = new(0xFF0047A0);
        canvas.DrawArc(disc, 0, 180, true, paint);
        // Two discs of half the radius turn the straight border into a wave: red dips into the
        // lower half on the left, and blue rises into the upper half on the right. They must come
        // after both halves.
        Disc(canvas, new(0xFFCD2E3A), 12.5f, 10, 2.5f);
        Disc(canvas, new(0xFF0047A0), 17.5f, 10, 2.5f);
        foreach (var (x, y, turn) in (ReadOnlySpan<(float, float, float)>)[(6, 4.5f, -56), (24, 4.5f, 56), (6, 15.5f, 56), (24, 15.5f, -56)])
        {
            // Each group of bars turns about its own centre. Restoring the canvas keeps the turns
            // from adding up from one group to the next.
            canvas.Save();
            canvas.RotateDegrees(turn, x, y);
            // The three bars are centred at y - 1.4, y and y + 1.4. At 0.9 high they leave gaps of
            // 0.5.
            for (var bar = -1; bar <= 1; bar++) Box(canvas, Black, x - 2.5f, y + bar * 1.4f - 0.45f, 5, 0.9f);
            canvas.Restore();
        }
    }

    private static void SouthAfrica(SKCanvas canvas)
    {
        Across(canvas, new(0xFFE03C31), new(0xFF001489));
        // The white shape goes under the green one and shows as its border: its arm spans 7.5 to
        // 12.5 and the green one 9 to 11, which leaves 1.5 above and below.
        Shape(canvas, White, (0, 0), (3, 0), (13.5f, 7.5f), (Width, 7.5f), (Width, 12.5f), (13.5f, 12.5f), (3, Height), (0, Height));
        Shape(canvas, new(0xFF007749), (0, 1.5f), (12, 9), (Width, 9), (Width, 11), (12, 11), (0, 18.5f));
        // The gold triangle covers the green at the left edge, and the smaller black one on top
        // leaves gold only along the two slanted sides and their ends.
        Shape(canvas, new(0xFFFFB612), (0, 4), (9, 10), (0, 16));
        Shape(canvas, Black, (0, 5.5f), (6.8f, 10), (0, 14.5f));
    }

    /// <summary>
    /// The caller owns the paint and disposes it. It fills by default, so the helpers that draw
    /// lines set the stroke style themselves.
    /// </summary>
    private static SKPaint Paint(SKColor colour) => new() { IsAntialias = true, Color = colour };
}

namespace Brovanta.Engine.Drawing;

/// <summary>The parts of the window that must be drawn again, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostRectangles = 12;

    public List<SKRectI> Rectangles { get; } = [];

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0) return;

        for (var i = 0; i < Rectangles.Count; i++)
        {
            if (!Rectangles[i].IntersectsWith(area) && Rectangles.Count < MostRectangles) continue;

            area = SKRectI.Union(area, Rectangles[i]);
            Rectangles.RemoveAt(i);
            i = -1;
        }

        Rectangles.Add(area);
    }
}

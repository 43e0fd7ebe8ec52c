using Brovanta.LevelAuthor.Dealing;

namespace Brovanta.LevelAuthor.Layout;

/// <summary>Colours the stacks of one board from a small palette, mirror stacks alike, so that they unravel into each other.</summary>
internal sealed class Painter(Plan plan, Random random, double ease)
{
    private const int LastColour = DataHexa.ColorCount - 1;

    /// <summary>False when the palette drawn cannot keep touching tops apart.</summary>
    public bool Paint(List<Cell> stacks)
    {
        var palette = DrawPalette();
        var isStriped = random.Happens(0.5);
        foreach (var cell in stacks)
        {
            var touching = stacks.Where(other => !other.IsEmpty && other.Touches(cell)).ToList();
            var tops = palette.Except(touching.Select(other => other.GetDataHexaTop().ColorId)).ToList();
            if (tops.Count == 0) return false;

            var mirror = stacks.Find(other => !other.IsEmpty && other.Index == plan.Ground.MirrorOf(cell.Index));
            if (mirror is not null && tops.Contains(mirror.GetDataHexaTop().ColorId))
            {
                cell.SetStack(mirror.DataCell);
                continue;
            }

            // The rarest colour on top keeps the board from looking all of one colour.
            var top =
                tops.MinBy(colour => stacks.Count(other => !other.IsEmpty && other.GetDataHexaTop().ColorId == colour) + random.Noise(2));
            cell.SetStack(Layers(top, palette, touching, isStriped).Zip(plan.GroupSizes, (colour, size) => new DataHexa(colour, size)));
        }

        return plan.Colours <= LastColour || stacks.Exists(cell => cell.DataCell.Exists(group => group.ColorId == LastColour));
    }

    /// <summary>An easy board has few colours, and those that the tray deals from the first move.</summary>
    private List<int> DrawPalette()
    {
        var size = Math.Clamp((int)Math.Round(7 - 4 * ease + random.Noise(1)), 3, plan.Colours);
        return [.. Enumerable.Range(0, plan.Colours).OrderBy(colour => colour == LastColour ? -100 : ease * colour + random.Noise(5))
            .Take(size)];
    }

    /// <summary>The colours of one stack, from the bottom.</summary>
    private List<int> Layers(int top, List<int> palette, List<Cell> touching, bool isStriped)
    {
        List<int> colours = [top];
        while (colours.Count < plan.GroupSizes.Length)
        {
            var above = colours[0];
            var shown = touching.Select(other => other.GetDataHexaTop().ColorId).Where(colour => colour != above).ToList();
            if (isStriped && colours.Count > 1) colours.Insert(0, colours[1]);
            else colours.Insert(
                0, shown.Count > 0 && random.Happens(ease) ? random.Pick(shown) : random.Pick([.. palette.Except([above])]));
        }

        return colours;
    }
}

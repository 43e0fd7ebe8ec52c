/*
 * Builds the whole rules dialog in its constructor, one row for each prize band. The figures come
 * from SeasonPrize.For, while the labels are written by hand.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Ranking;

/// <summary>The rules of the league and its prizes.</summary>
public sealed class RankInfoView : DialogView
{
    /// <summary>
    /// Each place stands in for its band, so it must earn what the rest of the label earns: 4
    /// yields the 60 coins of places 4 to 10, and 20 the 20 coins of 11 to 20.
    /// </summary>
    private static readonly (int Place, string Label)[] Bands =
        [(1, "1"), (2, "2"), (3, "3"), (4, "4-10"), (SeasonPrize.LastPlace, "11-20")];

    public RankInfoView() : base("Rank.League", 1080)
    {
        Opacity = 1;
        Body.AddIcon("trophy", 170).At(0, 420);
        Body.AddText("Rank.Rules", Lettering.OnCream(38) with { IsReading = true }, 720, 240).At(0, 205);
        foreach (var (i, (place, label)) in Bands.Index())
        {
            var prize = SeasonPrize.For(place);
            var row = Body.AddPlate(Palette.Sand, 720, 100, 30).At(0, 10 - i * 114);
            row.AddLabel(label, Lettering.Outlined(48), 180).At(-250, 0);
            row.AddIcon("coin", 72).At(-90, 0);
            row.AddLabel($"{prize.Coins}", Lettering.OnCream(42), 100).At(4, 0);
            if (prize.Minutes == 0) continue;

            row.AddIcon("heart-infinite", 78).At(130, 0);
            row.AddText("", Lettering.OnCream(40), 170).At(262, 0).SetEntry("Rank.Minutes", prize.Minutes);
        }
    }
}

/*
 * Builds one season's plate, ribbon and podium cells once, and SetItem then refills them from that
 * season's rows, which must not be empty because the last one supplies the season number.
 */
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Ranking;

/// <summary>The podium of one past season in the hall of fame.</summary>
public sealed class ItemSeason : Node
{
    public const float Pitch = 560;

    public ItemSeason()
    {
        this.AddPlate(Palette.White.WithAlpha(40), 990, Pitch - 24, 44);
        TextSeason = this.AddRibbon("Rank.Season", Tone.Purple, 420, 212, 76);
        ItemRanks = PodiumCell.AddPodium(this.AddGroup().At(0, -238));
    }

    public CustomLocalizeString TextSeason { get; }

    public IReadOnlyList<PodiumCell> ItemRanks { get; }

    public void SetItem(IReadOnlyList<UserRankData> rows)
    {
        TextSeason.SetSuffix($"{rows[^1].SeasonId}");
        foreach (var (place, cell) in ItemRanks.Index())
        {
            // With two rows, the third cell is hidden and receives null.
            cell.Active = place < rows.Count;
            cell.ShowTop3(rows.ElementAtOrDefault(place));
        }
    }
}

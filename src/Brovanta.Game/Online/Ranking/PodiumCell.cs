/*
 * Draws a step with two alternative contents above it, a question mark plate and a player group,
 * of which ShowTop3 makes exactly one active. The slab and the medal belong to neither, so they
 * stay on an empty step.
 */
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Online.Ranking;

/// <summary>One step of a podium, with whoever stands on it. Its origin is the middle of the step's foot.</summary>
public sealed class PodiumCell : ItemRank
{
    /// <summary>
    /// Indexed by place, so the order is gold in the middle, silver on the left, bronze on the
    /// right; AddPodium makes one cell for each entry.
    /// </summary>
    private static readonly (float X, float Height, Tone Tone, string Medal)[] Steps =
        [(0, 190, Tone.Gold, "medal-gold"), (-316, 156, Tone.Grey, "medal-silver"), (316, 132, Tone.Orange, "medal-bronze")];

    private readonly Node player;
    private readonly Node vacancy;

    /// <param name="place">From 0.</param>
    public PodiumCell(int place)
    {
        var (x, height, tone, medal) = Steps[place];
        var size = place == 0 ? 156 : 136;
        // Leaves 8 units between the slab and the portrait: for first place the centre is at 190 +
        // 78 + 8 = 276.
        var portraitY = height + size / 2f + 8;
        X = x;
        this.AddImage(new SlabArt(tone, 28), 300, height).At(0, height / 2);
        vacancy = this.AddPlate(Palette.Well, size, size).At(0, portraitY);
        vacancy.AddIcon("question", size * 0.5f).Opacity = 0.5f;

        player = this.AddGroup().Hidden();
        ImageAvatar = player.AddImage(null, size, size).At(0, portraitY);
        if (place == 0) player.AddIcon("crown", 96).At(0, portraitY + size / 2f + 22);
        ImageCountry = AddFlag(player, 32).At(size / 2f - 4, height + 30);
        TextName = player.AddLabel("", NameStyle(Lettering.Outlined(34, tone)), 280).At(0, height / 2 + 27);
        var plate = player.AddPlate(tone.Ink.WithAlpha(200), 190, 48).At(8, height / 2 - 29);
        plate.AddIcon("trophy", 56).At(-84, 0);
        TextCup = plate.AddLabel("", Lettering.OnDark(32), 140).At(16, 0);
        this.AddIcon(medal, 80).At(-size / 2f - 2, height + 34).AddLabel($"{place + 1}", Lettering.Outlined(30), 50).At(0, 9);
    }

    /// <summary>The three steps, by place.</summary>
    public static PodiumCell[] AddPodium(Node parent) =>
        [.. Enumerable.Range(0, Steps.Length).Select(place => parent.Add(new PodiumCell(place)))];

    /// <summary>No row, or one without a name and a score, leaves the step empty.</summary>
    public void ShowTop3(UserRankData? data)
    {
        // Both must be missing: a named player with a score of 0 still stands on the step.
        vacancy.Active = data is null or { RealName: "", Score: 0 };
        player.Active = !vacancy.Active;
        // Null is drawn as a blank row, so the hidden group doesn't keep the previous player's
        // details.
        ShowPlayer(data ?? new UserRankData());
    }
}

/*
 * Builds both states of a milestone's card once, in the constructor, and afterwards only switches
 * between them. Present picks the board's tone and the shut or open chest, and shows either the
 * reward row or the claimed label. The card keeps no progress itself, so StreakView has to call
 * Present again after a change of count or claim.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Streak;

/// <summary>The card of a milestone: its chest, and what is in it until it has been claimed.</summary>
public sealed class ItemStreak : Node
{
    private readonly StreakData milestone;
    private readonly Image board;
    private readonly Image chest;
    private readonly Node rewards;
    private readonly Node claimedMark;

    public ItemStreak(StreakData milestone)
    {
        this.milestone = milestone;
        this.AddPlate(Palette.White.WithAlpha(70), 140, 14, 7).At(-370, 0);
        board = this.AddSlab(Tone.Blue, 700, 200).At(20, 0);
        board.AddGlow(230, Palette.White.WithAlpha(190)).At(240, 0);
        chest = board.AddIcon(milestone.Chest, 170).At(240, 6);
        rewards = board.Add(new RewardRow(milestone.Contents.Kinds().Count() > 3 ? 112 : 146, milestone.Contents)).At(-76, 0);
        claimedMark = board.AddText("Reward.Claimed", Lettering.Outlined(56, Tone.Green), 380).At(-64, 0);
    }

    public void Present(bool reached, bool claimed)
    {
        // Claimed is tested first, so a card stays green even after the count has dropped below
        // its milestone.
        board.Art = new SlabArt(claimed ? Tone.Green : reached ? Tone.Gold : Tone.Blue);
        chest.Art = Icons.Get(claimed ? $"{milestone.Chest}-open" : milestone.Chest);
        (rewards.Active, claimedMark.Active) = (!claimed, claimed);
    }
}

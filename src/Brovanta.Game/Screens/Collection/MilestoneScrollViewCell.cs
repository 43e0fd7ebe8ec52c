/*
 * Shows one row of CollectionReward.All in the milestone strip. UpdateContent takes the row at
 * DataIndex and fills in the prizes, the progress and the tick from the finished count and the
 * claim flags. SetFocus reads the tick, so it counts on UpdateContent having set it for the same
 * row.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Lists;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Collection;

/// <summary>One milestone: its number, what it pays, and how near it is.</summary>
internal sealed class MilestoneScrollViewCell : TavolenCell
{
    private readonly Node board;
    private readonly Node prizes;
    private readonly Node tick;
    private readonly Badge number;
    private readonly ProgressBar progress;

    public MilestoneScrollViewCell()
    {
        Size = new Vector2(320, 250);
        Face.AddImage(new PlateArt(Palette.Cream) { Rim = Tone.Cream.Lip }, Size.X, Size.Y);
        board = Face.AddImage(new PlateArt(SKColors.Transparent) { Rim = Tone.Gold.Bottom, RimWidth = 10 }, Size.X, Size.Y);
        prizes = Face.AddGroup().At(0, 40);
        progress = Face.Add(new ProgressBar(260, 54)).At(0, -76);
        number = Face.Add(new Badge("", Tone.Purple)).At(-140, 110);
        tick = Face.Add(new Badge("", Tone.Green, 68, 68)).At(134, 106);
        tick.AddIcon("check", 42);
    }

    public override void UpdateContent()
    {
        var (target, reward) = (CollectionReward.All[DataIndex].Target, CollectionReward.All[DataIndex].Reward);
        number.Label.Text = $"{DataIndex + 1}";
        // The cast keeps the fraction: 3 finished of 4 gives 0.75, where whole numbers would give
        // 0. Past the target it exceeds 1.
        progress.FillAmount = (float)PictureProgress.UnlockPicture / target;
        progress.Label.Text = $"{PictureProgress.UnlockPicture}/{target}";
        tick.Active = CollectionController.Instance.RewardCollection[DataIndex] != 0;

        // Up to two kinds keep the full 104; three shrink to about 93 each, so that the row stays
        // near 280 wide.
        var size = Math.Min(104, 280f / reward.Kinds().Count());
        // A cell can be filled more than once, and without this the old prizes would stay beside
        // the new.
        prizes.DestroyChildren();
        foreach (var kind in reward.Kinds())
            prizes.AddIcon(Reward.IconOf(kind), size).AddLabel($"{reward[kind]}", Lettering.Outlined(38), size + 8).At(0, -size / 2);
        prizes.ArrangeRow(4);
    }

    public override void SetFocus(bool isFocused) => board.Active = isFocused && !tick.Active;
}

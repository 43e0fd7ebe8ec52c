/*
 * Places a reward's icon beside its button, with a padlock and a claimed text that stay hidden
 * until DailyRewardView.ShowItem shows them.
 */
using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Economy.Daily;

/// <summary>One reward and the button that takes it.</summary>
public sealed class DailyRewardRow : Node
{
    public DailyRewardRow(Reward reward)
    {
        Icon = Add(new RewardRow(140, reward)).At(-160, 0);
        Button = this.AddButton(Tone.Blue, 400, 116).At(150, 6);
        Padlock = this.AddIcon("lock", 66).At(340, 46).Hidden();
        // Shares the button's place, so ShowItem never shows both.
        Claimed = this.AddText("Reward.Claimed", Lettering.Outlined(52, Tone.Green), 400).At(150, 0).Hidden();
    }

    public Node Icon { get; }

    public ThemeButton Button { get; }

    public Node Padlock { get; }

    public Node Claimed { get; }
}

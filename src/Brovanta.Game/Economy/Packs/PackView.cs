using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Packs;

/// <summary>The dialog of a pack: its emblem among the goods, what it holds and its price.</summary>
public sealed class PackView : DialogView
{
    private readonly RewardRow rewards;

    /// <param name="noteKey">A line to show where a pack that runs out has its countdown.</param>
    public PackView(Offer offer, Tone tone, string noteKey = "") : base(offer.NameKey, 1020, 840, Tone.Gold, tone)
    {
        var stage = Body.Add(new Showcase(tone, 770, 500)).At(0, 225);
        stage.AddIcon("hammer", 170).At(-235, 70).Floating(8, 1);
        stage.AddIcon("spawn", 140).At(245, 80).Floating(8, 2);
        stage.AddIcon(offer.Icon, 370).At(0, 30).Floating();
        stage.AddIcon("coins-3", 230).At(-215, -115);
        stage.AddIcon("heart-infinite", 160).At(225, -125).Floating(6, 3);
        Countdown = Body.Add(new TimerPill(noteKey.Length > 0 ? 440 : 330, noteKey)).At(10, -28).Label;
        rewards = Body.AddPlate(Palette.Sand, 770, 200).At(0, -192).Add(new RewardRow(148, offer.Contents));
        ItemPurchase.On(Body.AddButton(Tone.Green).WithShine().At(0, -396), offer);
    }

    public Label Countdown { get; }

    public override void Enter()
    {
        base.Enter();
        rewards.Pop();
    }
}

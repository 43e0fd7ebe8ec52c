/*
 * Lays out the dialog for a finished purchase, whose row is filled from outside before the dialog
 * opens. Enter then plays the entrance.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Shop;

public sealed class PopupBuySuccessView : DialogView
{
    private readonly Particles confetti;

    public PopupBuySuccessView() : base("Shop.Success", 760, ribbon: Tone.Green)
    {
        // With this off, Claim is the button that leads out of the dialog.
        Close.Active = false;
        Behind.AddRays(1500).At(0, 220);
        var plate = Body.AddPlate(Palette.Sand, 730, 520).At(0, 84);
        plate.AddGlow(520, Palette.White);
        Rewards = plate.Add(new RewardRow(220, columns: 3));
        Claim = Body.AddButton(Tone.Green).WithText("Common.Claim").WithShine().At(0, -274);
        Add(new CoinMirror());
        confetti = Add(new Particles(Bursts.Confetti)).At(0, 380);
    }

    public RewardRow Rewards { get; }

    public Button Claim { get; }

    public override void Enter()
    {
        base.Enter();
        // Pop goes through the reward shown at this moment, so the row must be filled already.
        Rewards.Pop();
        confetti.Burst(60);
    }
}

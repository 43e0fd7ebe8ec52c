/*
 * Lays out the chest popup and plays its opening. Reveal first resets what an earlier chest left
 * behind, then runs two timelines side by side: the rattle and burst of the chest, and the delayed
 * fade of the panel with the ribbon, rewards and button. They are tied only by their constants, so
 * ShakeTime has to stay below PanelDelay for the chest to burst first, now 0.2 seconds ahead.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Economy.Streak;

public sealed class StreakCompleteView : PopupView
{
    private const float ChestY = 200;
    private const float ShakeTime = 0.8f;
    private const float PanelDelay = 1;

    private readonly Node rays;
    private readonly Image chest;
    private readonly Node panel;
    private readonly Particles sparkles;

    public StreakCompleteView() : base(Cover.Dim)
    {
        Add(new Solid(Palette.Dim) { FillsWindow = true });
        rays = this.AddRays(1200).At(0, ChestY);
        chest = this.AddIcon("chest-wood", 500).At(0, ChestY);
        sparkles = Add(new Particles(Bursts.Sparkles with { Speed = (600, 1700) })).At(0, ChestY);
        panel = this.AddGroup();
        Stage = panel.AddRibbon("Streak.Stage", Tone.Orange, 600, 640);
        Rewards = panel.AddSlab(Tone.Cream, 840, 270).At(0, -270).Add(new RewardRow(196));
        Confirm = panel.AddButton(Tone.Green).WithText("Common.Claim").WithShine().At(0, -560);
        Add(new CoinMirror());
    }

    public CustomLocalizeString Stage { get; }

    public RewardRow Rewards { get; }

    public Button Confirm { get; }

    /// <summary>The chest rattles ever harder and bursts open; then what it held appears.</summary>
    public void Reveal(StreakData milestone)
    {
        (chest.Art, rays.Active, panel.Opacity) = (Icons.Get(milestone.Chest), false, 0);
        Rewards.Show(milestone.Contents);
        Rewards.Pop(PanelDelay);
        panel.FadeTo(1, 0.2f).Delay(PanelDelay);
        chest.PopIn();
        // The sine makes four full swings while 10 * t widens them. It is back at zero when t
        // reaches 1, so the chest stands upright as the open icon replaces it.
        chest.TweenValue(0, 1, ShakeTime, Ease.InQuad, t => chest.Angle = 10 * t * MathF.Sin(t * 8 * MathF.PI)).Then(() =>
        {
            (chest.Art, chest.Angle, chest.Zoom) = (Icons.Get($"{milestone.Chest}-open"), 0, 1.25f);
            chest.ScaleTo(1, 0.5f, Ease.Spring);
            rays.FadeIn();
            sparkles.Burst(20 + 3 * milestone.Id);
        });
    }
}

using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Screens.Result;

public sealed class WinView : DialogView
{
    private readonly Particles confetti;

    public WinView() : base("Result.Complete", 740)
    {
        Close.Active = false;
        Panel.Y = -90;
        Behind.AddRays(1150).At(0, 400);
        for (var i = -1; i <= 1; i++) Behind.AddIcon("star", i == 0 ? 270 : 200).At(i * 235, i == 0 ? 570 : 510).Angle = -16 * i;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-400, 620), (-150, 730), (190, 715), (410, 590)])
            Behind.AddIcon("sparkle", 64).At(x, y).Attach(new EffectResult());

        AddPrize(-246, "coin", $"{ResultController.WinCoins}");
        Vellets = AddPrize(0, "vellets", "");
        AddPrize(246, "piggy", $"{ResultController.WinPiggy}");

        MoreCoins = Body.AddButton(Tone.Blue, 420, 116).At(0, -55).WithText("Result.Double", "video");
        Home = Body.AddIconButton(Tone.Orange, "home-glyph", 150).At(-285, -240);
        Next = Body.AddButton(Tone.Green, 540, 150).At(90, -240).WithText("Result.Next").WithShine();
        confetti = Add(new Particles(Bursts.Confetti) { Bleeds = true });
    }

    public Label Vellets { get; }

    public Button MoreCoins { get; }

    public Button Home { get; }

    public Button Next { get; }

    public override void Enter()
    {
        base.Enter();
        confetti.Burst(50, new Vector2(0, 380));
    }

    private Label AddPrize(float x, string icon, string amount)
    {
        var plate = Body.AddPlate(Palette.Sand, 226, 270).At(x, 190);
        plate.AddIcon(icon, 156).At(0, 38);
        return plate.AddLabel(amount, Lettering.Outlined(60, Tone.Gold), 200).At(0, -84);
    }
}

using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Screens.Result;

public sealed class WinView : DialogView
{
    private const float Height = 740, PanelY = -90, PrizesY = 190, ButtonsY = -240;

    /// <summary>The height that the offer to double the coins takes, with the gap under it.</summary>
    private const float DoublingRoom = 168;

    private readonly Particles confetti;
    private readonly Node[] prizes = new Node[3];

    public WinView() : base("Result.Complete", Height)
    {
        Close.Active = false;
        Behind.AddRays(1150).At(0, 400);
        for (var i = -1; i <= 1; i++) Behind.AddIcon("star", i == 0 ? 270 : 200).At(i * 235, i == 0 ? 570 : 510).Angle = -16 * i;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-400, 620), (-150, 730), (190, 715), (410, 590)])
            Behind.AddIcon("sparkle", 64).At(x, y).Attach(new EffectResult());

        Coins = AddPrize(0, "coin", "");
        Vellets = AddPrize(1, "vellets", "");
        AddPrize(2, "piggy", $"{ResultController.WinPiggyCoins + PiggyBankCollect.TotalWorth}");

        MoreCoins = Body.AddButton(Tone.Blue, 420, 116).At(0, -55).WithText("Result.Double", "video");
        Home = Body.AddIconButton(Tone.Orange, "home-glyph", 150).At(-285, ButtonsY);
        Next = Body.AddButton(Tone.Green, 540, 150).At(90, ButtonsY).WithText("Result.Next").WithShine();
        confetti = Add(new Particles(Bursts.Confetti) { Bleeds = true });
        ShowCoins(ResultController.WinCoins, canDouble: true);
    }

    /// <summary>The coins that the level has paid.</summary>
    public Label Coins { get; }

    public Label Vellets { get; }

    public Button MoreCoins { get; }

    public Button Home { get; }

    public Button Next { get; }

    public override void Enter()
    {
        base.Enter();
        confetti.Burst(50, new Vector2(0, 380));
    }

    /// <summary>
    /// Shows the coins that the level has paid, with the offer to double them while it stands; without the offer the sheet
    /// is shorter by its room, its top staying where it was.
    /// </summary>
    public void ShowCoins(int amount, bool canDouble)
    {
        Coins.Text = $"{amount}";
        MoreCoins.Active = canDouble;
        var room = canDouble ? 0 : DoublingRoom;
        Resize(Height - room);
        Panel.Y = PanelY + room / 2;
        foreach (var prize in prizes) prize.Y = PrizesY - room / 2;
        Home.Y = Next.Y = ButtonsY + room / 2;
    }

    private Label AddPrize(int place, string icon, string amount)
    {
        var plate = prizes[place] = Body.AddPlate(Palette.Sand, 226, 270).At(246 * (place - 1), PrizesY);
        plate.AddIcon(icon, 156).At(0, 38);
        return plate.AddLabel(amount, Lettering.Outlined(60, Tone.Gold), 200).At(0, -84);
    }
}

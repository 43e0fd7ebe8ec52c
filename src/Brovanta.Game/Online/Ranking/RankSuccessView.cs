/*
 * Lays out the season reward dialog once, then refills it through Show for each reward.
 * RankSuccess binds the Claim button and pays the prize; nothing is paid here.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Ranking;

public sealed class RankSuccessView : DialogView
{
    private readonly Node prizes;
    private readonly Node purse;

    public RankSuccessView() : base("Rank.SeasonReward", 980)
    {
        // Without the close button, Claim is the button this view offers for leaving.
        Close.Active = false;
        Behind.AddRays(1500).At(0, 260);
        Body.AddGlow(480).At(0, 290);
        Body.AddIcon("trophy", 290).At(0, 290);
        Rank = Body.AddText("Rank.Place", Lettering.Outlined(84, Tone.Gold), 700).At(0, 84);

        prizes = Body.AddGroup().At(0, -122);
        (purse, Coins) = AddPrize("coins-3");
        (Hearts, Minutes) = AddPrize("heart-infinite");
        // The amount is narrowed and moved left to make room for its unit: 110 wide around -48 it
        // ends at 7, where the unit's 110 around 62 begin.
        Minutes.Sized(110, Minutes.Size.Y).X = -48;
        Hearts.AddText("Rank.MinutesUnit", Lettering.OnCream(38) with { Align = TextAlign.Left }, 110).At(62, Minutes.Y - 4);
        Claim = Body.AddButton(Tone.Green).WithText("Common.Claim").WithShine().At(0, -376);
    }

    public CustomLocalizeString Rank { get; }

    public Label Coins { get; }

    public Node Hearts { get; }

    public Label Minutes { get; }

    public ThemeButton Claim { get; }

    public void Show(int rank, SeasonPrize prize)
    {
        Rank.SetSuffix($"{rank}");
        (Coins.Text, Minutes.Text) = ($"{prize.Coins}", $"{prize.Minutes}");
        (purse.Active, Hearts.Active) = (prize.Coins > 0, prize.Minutes > 0);
        // Must follow the switches above: place 15 earns 20 coins and no minutes, so the purse
        // alone is left to arrange.
        prizes.ArrangeRow(40);
    }

    private (Node Tile, Label Amount) AddPrize(string icon)
    {
        var tile = prizes.AddPlate(Palette.Sand, 280, 270);
        tile.AddIcon(icon, 170).At(0, 38);
        return (tile, tile.AddLabel("", Lettering.Outlined(58, Tone.Gold), 240).At(0, -86));
    }
}

using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Piggy;

/// <summary>A strip at the foot of the screen, which leaves all above it within reach.</summary>
public sealed class PiggyBankCollectView : PopupView
{
    private const float DropHeight = 230;

    private readonly Node[] coins;

    public PiggyBankCollectView() : base(Cover.None)
    {
        var strip = this.AddSlab(Tone.Purple, 872, 180).At(0, -730);
        var place = strip.AddGroup().At(-300, 24);
        place.AddGlow(300, Palette.White.WithAlpha(170));
        coins = [.. Enumerable.Range(0, PiggyBankCollect.CoinCount).Select(_ => place.AddIcon("coin", 62))];
        Figure = place.Add(new PiggyFigure(230));
        strip.AddText("Offer.Piggy", Lettering.Outlined(46, Tone.Purple), 460).At(116, 42);
        Bar = strip.Add(new ProgressBar(540, 66, Tone.Gold)).At(116, -34);
        Close = strip.AddIconButton(Tone.Red, "close", 68).At(412, 76);
    }

    public PiggyFigure Figure { get; }

    public ProgressBar Bar { get; }

    public Button Close { get; }

    /// <summary>Lets a coin appear over the slot and fall in behind the piggy's back.</summary>
    public Tween Drop(int index, float delay, float seconds)
    {
        var coin = coins[index].At(-12, DropHeight);
        coin.StopTweens();
        coin.Opacity = 0;
        coin.FadeTo(1, seconds / 4).Delay(delay);
        return coin.MoveTo(coin.X, 0, seconds, Ease.Linear).Delay(delay);
    }
}

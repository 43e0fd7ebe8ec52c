namespace Brovanta.Game.Economy.Wallet;

/// <summary>The coin counter once more, in the same place, for a panel that covers the top bar while it pays or sells.</summary>
public sealed class CoinMirror : Node
{
    public CoinMirror()
    {
        var counter = Add(new CounterView("coin", withPlus: false) { Interactable = false }).At(TopBarView.CoinsX, TopBarView.Level);
        this.EveryFrame(() =>
        {
            var source = CurrencyManager.Instance.TopBar.Coins;
            (counter.Amount.Text, counter.Icon.Zoom) = (source.Amount.Text, source.Icon.Zoom);
        });
    }
}

namespace Brovanta.Game.Economy.Wallet;

/// <summary>The bar over every screen: coins, hearts and the settings button. Each screen switches and binds what it needs.</summary>
public sealed class TopBarView : Node
{
    public const float Level = 870;
    public const float CoinsX = -338;

    public TopBarView()
    {
        Coins = Add(new CounterView("coin")).At(CoinsX, Level);
        Hearts = Add(new CounterView("heart")).At(26, Level);
        Unlimited = Hearts.Icon.AddIcon("heart-infinite", 100).Hidden();
        Settings = this.AddIconButton(Tone.Blue, "gear").At(460, Level + 4);
    }

    public CounterView Coins { get; }

    public CounterView Hearts { get; }

    /// <summary>Covers the heart while unlimited hearts run.</summary>
    public Node Unlimited { get; }

    public ThemeButton Settings { get; }
}

using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Game.Screens.Result;

/// <summary>Says that a heart is at stake or, while hearts are unlimited, for how much longer.</summary>
public sealed class HeartWarning : Node
{
    private readonly Image icon;
    private string? shownTime = "";

    public HeartWarning()
    {
        this.AddGlow(420, Tone.Red.Top.WithAlpha(130)).At(0, 60);
        icon = this.AddImage(null, 250, 250).At(0, 60);
        Text = this.AddText("Result.LoseALife", Lettering.OnCream(46), 700, 70).At(0, -130);
        this.EveryFrame(Refresh);
    }

    public CustomLocalizeString Text { get; }

    public void Refresh()
    {
        var time = CurrencyManager.Instance.IsInfiHeart ? CurrencyManager.Instance.TextHeart.Text : null;
        if (time == shownTime) return;

        shownTime = time;
        icon.Art = Icons.Get(time is null ? "heart-broken" : "heart-infinite");
        Text.AddOnValue = time is null ? "" : $": {time}";
        Text.SetEntry(time is null ? "Result.LoseALife" : "Shop.TimeRemaining");
    }
}

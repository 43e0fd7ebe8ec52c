using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Game.Screens.Result;

/// <summary>Says that a heart is at stake or, while hearts are unlimited, for how much longer.</summary>
public sealed class HeartWarning : Node
{
    private readonly Action<CustomLocalizeString, string> showTime;
    private string? shownTime = "";

    /// <param name="showTime">Words the time for which hearts stay unlimited.</param>
    public HeartWarning(Action<CustomLocalizeString, string> showTime)
    {
        this.showTime = showTime;
        this.AddGlow(420, Tone.Red.Top.WithAlpha(130)).At(0, 60);
        Broken = this.AddIcon("heart-broken", 250).At(0, 60);
        Unlimited = this.AddIcon("heart-infinite", 250).At(0, 60);
        Text = this.AddText("Result.LoseALife", Lettering.OnCream(46), 700, 70).At(0, -130);
        this.EveryFrame(Refresh);
    }

    public Node Broken { get; }

    public Node Unlimited { get; }

    public CustomLocalizeString Text { get; }

    public void Refresh()
    {
        var time = CurrencyManager.Instance.IsInfiHeart ? CurrencyManager.Instance.TextHeart.Text : null;
        if (time == shownTime) return;

        (shownTime, Broken.Active, Unlimited.Active) = (time, time is null, time is not null);
        Text.AddOnValue = "";
        if (time is null) Text.SetEntry("Result.LoseALife");
        else showTime(Text, time);
    }
}

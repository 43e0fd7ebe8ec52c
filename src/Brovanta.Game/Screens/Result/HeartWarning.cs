using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Game.Screens.Result;

/// <summary>Says what a level costs in hearts or, while hearts are unlimited, for how much longer they are.</summary>
public sealed class HeartWarning : Node
{
    private readonly string costKey;
    private readonly Action<CustomLocalizeString, string> showTime;
    private string? shownTime = "";

    /// <param name="costKey">The entry that speaks of the heart: one at stake before a restart, one lost after a loss.</param>
    /// <param name="showTime">Words the time for which hearts stay unlimited.</param>
    public HeartWarning(string costKey, Action<CustomLocalizeString, string> showTime)
    {
        (this.costKey, this.showTime) = (costKey, showTime);
        this.AddGlow(420, Tone.Red.Top.WithAlpha(130)).At(0, 60);
        Broken = this.AddIcon("heart-broken", 250).At(0, 60);
        Unlimited = this.AddIcon("heart-infinite", 250).At(0, 60);
        Text = this.AddText(costKey, Lettering.OnCream(46), 700, 70).At(0, -130);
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
        if (time is null) Text.SetEntry(costKey);
        else showTime(Text, time);
    }
}

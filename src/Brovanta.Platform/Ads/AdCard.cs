/*
 * Runs the full-screen card and tells its owner the outcome through the report delegate. Show
 * resets the state and opens the popup, Update counts the time of rewarded cards only, and
 * DoneHide reports the closing.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Platform.Ads;

/// <summary>The full-screen placeholder. A rewarded one pays and closes after three seconds, or is left early for nothing.</summary>
public sealed class AdCard(AdCardView view, Action<AdEvent, AdFormat> report) : Popup(view, HideVariant.Switch)
{
    public const float RewardTime = 3;

    private AdFormat format;
    private float watched;

    public void Show(AdFormat shown)
    {
        (format, watched) = (shown, 0);
        view.Progress.Active = format == AdFormat.Rewarded;
        view.Hint.SetEntry(format == AdFormat.Rewarded ? "Ads.RewardHint" : "Ads.BreakHint");
        Open();
    }

    protected override void Update()
    {
        if (!IsOpen || format != AdFormat.Rewarded) return;

        // After 1.2 seconds the bar is 0.4 full and the label reads 2, because the 1.8 seconds
        // left are rounded up.
        watched += Scene.DeltaTime;
        (view.Progress.FillAmount, view.Progress.Label.Text) = (watched / RewardTime, $"{MathF.Ceiling(RewardTime - watched):0}");
        if (watched < RewardTime) return;

        report(AdEvent.RewardEarned, format);
        Hide();
    }

    protected override void DoneHide() => report(AdEvent.Hidden, format);
}

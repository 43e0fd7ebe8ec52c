/*
 * Runs the rating popup. Start requests the review info ahead of time, so that a press of Yes can
 * launch the store's flow without waiting for it. If there is no info or the launch fails, the
 * store's page is opened in the browser instead.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Device;

namespace Brovanta.Game.Services.Rating;

/// <summary>Asks for a rating: through the store's review flow, or else on the store's page.</summary>
public sealed class AppRating(AppRatingView view) : Popup(view, HideVariant.FadeThenOff)
{
    /// <summary>
    /// Serves one launch: RateAndReview clears it before launching, and a later Yes requests a new
    /// one.
    /// </summary>
    private object? playReviewInfo;

    public static AppRating Instance => Scene.Current.Get<AppRating>();

    private IReviewService Service => Scene.Get<IReviewService>();

    public void Show() => Open();

    public void OnButtonYes()
    {
        RateAndReview();
        // RateAndReview returns at its first unfinished await, so the popup closes without waiting
        // for the store.
        OnButtonNo();
    }

    public void OnButtonNo()
    {
        SoundController.Instance.PlaySoundClick();
        Hide();
    }

    protected override void Awake()
    {
        view.Yes.Bind(OnButtonYes);
        view.No.Bind(OnButtonNo);
    }

    protected override async void Start() => playReviewInfo = await Service.RequestReviewAsync();

    private async void RateAndReview()
    {
        PluginController.Instance.IsRateApp = true;
        var info = playReviewInfo ?? await Service.RequestReviewAsync();
        playReviewInfo = null;
        if (info is null || !await Service.LaunchReviewAsync(info)) DirectlyOpen();
    }

    private void DirectlyOpen()
    {
        // Without a configured store address nothing is opened.
        if (Scene.Configuration["Store:Address"] is not { Length: > 0 } store) return;

        var id = Uri.EscapeDataString(Scene.Configuration["Store:ApplicationId"] ?? "kelvaro.game.brovanta");
        Scene.Get<IBrowser>().Open($"{store.TrimEnd('/')}/store/apps/details?id={id}");
    }
}

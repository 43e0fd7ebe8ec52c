/*
 * Popup that follows a completed picture: DrawController calls Show, which fills the view, pays
 * and opens, and the confirm button then plays the coin effect and hides it.
 */
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Colouring;

/// <summary>Shows off a finished picture, and pays for it.</summary>
public sealed class DrawComplete(DrawCompleteView view)
    : Popup(view, new PopupStyle(HideVariant.AlwaysFade, 1.2f) { BlocksWhileShowing = true })
{
    public override Button MainButton => view.Confirm;

    public const int AddCoin = 25;

    public static DrawComplete Instance => Scene.Current.Get<DrawComplete>();

    public Label TextCoin => view.Coins;

    public void Show(int idPicture)
    {
        view.Present(idPicture);
        // The coins are credited on showing, not on confirming. The view's label prints the same
        // constant, so the two agree.
        CurrencyManager.Instance.AddCoin(AddCoin);
        Open();
    }

    public void OnButtonConfirm()
    {
        SoundController.Instance.PlaySoundClick();
        CurrencyManager.Instance.PlayReceiveCoinEffect(AddCoin, true, TextCoin);
        Log.LogDebug("hide complete");
        Hide();
    }

    protected override void Awake() => view.Confirm.Bind(OnButtonConfirm);
}

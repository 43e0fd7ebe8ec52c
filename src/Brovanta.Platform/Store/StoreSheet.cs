/*
 * Show keeps the caller's callback and opens the sheet, and either button ends in Answer, which
 * closes it and passes on the choice.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Platform.Store;

/// <summary>Asks the player to confirm an offer.</summary>
public sealed class StoreSheet(StoreSheetView view) : Popup(view, HideVariant.FadeThenOff)
{
    public override Button CloseButton => view.Cancel;

    public override Button MainButton => view.Confirm;

    private Action<bool>? answer;

    public bool IsAsking => answer is not null;

    public void Show(Offer offer, StorePrice price, Action<bool> finished)
    {
        answer = finished;
        view.Present(offer, price);
        Open();
    }

    public void OnButtonConfirm() => Answer(true);

    public void OnButtonCancel() => Answer(false);

    protected override void Awake()
    {
        view.Confirm.Bind(OnButtonConfirm);
        view.Cancel.Bind(OnButtonCancel);
    }

    /// <summary>
    /// The callback is cleared before it is invoked, so IsAsking is already false when it runs and
    /// it may ask anew. A second press finds null and reports nothing.
    /// </summary>
    private void Answer(bool taken)
    {
        (var finished, answer) = (answer, null);
        OnButtonClose();
        finished?.Invoke(taken);
    }
}

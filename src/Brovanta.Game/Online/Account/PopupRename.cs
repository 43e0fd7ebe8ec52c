/*
 * Fills the field with the current name, starts editing once the dialog is shown, and hands the
 * cleaned text to the server on confirm. Closing sends nothing, and the next Show replaces
 * whatever was typed.
 */
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Account;

/// <summary>Asks the server for a new display name. The name changes only when the server confirms it.</summary>
public sealed class PopupRename(PopupRenameView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    public override Button MainButton => view.Confirm;

    public static PopupRename Instance => Scene.Current.Get<PopupRename>();

    public TextField InputField => view.Field;

    public void Show()
    {
        UpdateInputField();
        Open();
    }

    public void UpdateInputField() => InputField.Text = PlayerName.Mine;

    public void OnButtonRename()
    {
        var name = PlayerName.Printable(InputField.Text);
        // The length is checked after cleaning, on the text that would be sent. A name outside the
        // limits leaves the dialog open and sends nothing.
        if (PlayerName.IsValid(name)) Hide(() => CPacketHandler.Instance.RequestRename(name));
    }

    public override void OnButtonClose() => Hide();

    protected override void Awake()
    {
        InputField.ControlName = $"{nameof(PopupRename)}.{nameof(InputField)}";
        view.Confirm.Bind(OnButtonRename);
    }

    protected override void DoneShow() => InputField.BeginEdit();
}

/*
 * Keeps the pick in IdSelect while the dialog is open and sends it only through the confirm
 * button. ShowItem serves both the opening and a tap on a cell, so the pick and the marks change
 * together.
 */
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Account;

/// <summary>Asks the server for another avatar. The picture changes only when the server confirms it.</summary>
public sealed class PopupReAvatar(PopupReAvatarView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    public override Button MainButton => view.Confirm;

    public static PopupReAvatar Instance => Scene.Current.Get<PopupReAvatar>();

    public int IdSelect { get; private set; }

    public IReadOnlyList<ItemAvatar> AvatarList => view.Cells;

    public void Show()
    {
        // Starts from the avatar in use, which drops a pick left from an earlier opening.
        ShowItem(UserController.AvatarId);
        Open();
    }

    public void ShowItem(int id)
    {
        IdSelect = id;
        foreach (var cell in AvatarList) cell.Selected.Active = cell.Id == id;
    }

    public void OnButtonConfirm() => Hide(() =>
    {
        // Confirming the avatar already in use sends nothing.
        if (IdSelect != UserController.AvatarId) CPacketHandler.Instance.RequestReAvatar(IdSelect);
    });

    public override void OnButtonClose() => Hide();

    protected override void Awake() => view.Confirm.Bind(OnButtonConfirm);
}

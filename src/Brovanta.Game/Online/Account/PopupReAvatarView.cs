/*
 * Lays out the avatar dialog, with one cell for each entry of Avatars.All and the save button
 * below. PopupReAvatar binds the button and marks the cells. A cell's id is its index in that
 * list.
 */
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Account;

public sealed class PopupReAvatarView : DialogView
{
    public PopupReAvatarView() : base("Account.AvatarTitle", 1180)
    {
        var grid = Body.AddGroup().At(0, 86);
        Cells = [.. Enumerable.Range(0, Avatars.All.Count).Select(id => grid.Add(new ItemAvatar(id)))];
        grid.ArrangeGrid(3, new Vector2(244, 234));
        Confirm = Body.AddButton(Tone.Green).WithText("Account.Save").At(0, -478);
    }

    public IReadOnlyList<ItemAvatar> Cells { get; }

    public ThemeButton Confirm { get; }
}

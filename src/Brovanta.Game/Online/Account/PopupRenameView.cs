/*
 * Lays out the rename dialog: a text field in a white well, a line that states the allowed length,
 * and the save button, which PopupRename binds.
 */
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Online.Account;

public sealed class PopupRenameView : DialogView
{
    public PopupRenameView() : base("Account.NameTitle", 520)
    {
        var well = Body.AddImage(new PlateArt(Palette.White) { Rim = Tone.Cream.Lip, RimWidth = 6 }, 700, 130).At(0, 130);
        // The field has a limit of its own; the range in the line below is checked by
        // PlayerName.IsValid on confirm.
        Field = well.Add(new TextField(well.Size, Lettering.OnCream(58)) { MaxLength = CCommon.MAX_REALNAME_LENGTH });
        Body.AddText("", Lettering.OnCream(36) with { IsReading = true }, 700).At(0, 14)
            .SetEntry("Account.NameLength", PlayerName.MinLength, PlayerName.MaxLength);
        Confirm = Body.AddButton(Tone.Green).WithText("Account.Save").At(0, -136);
    }

    public TextField Field { get; }

    public ThemeButton Confirm { get; }
}

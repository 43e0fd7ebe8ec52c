/*
 * Builds the settings panel: a plate with the switches above a column of name, language, sign-in
 * and privacy rows. The constructor only lays them out; SettingController binds the buttons, turns
 * rows on and off, and calls Arrange after such a change so that the height fits again.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Settings;

public sealed class SettingView : DialogView
{
    private const float RowWidth = 680;

    public SettingView() : base("Settings.Title", 0, ribbon: Tone.Purple)
    {
        var switches = Body.AddPlate(Palette.Sand, 720, 270);
        foreach (var kind in Enum.GetValues<Switch>())
        {
            // The kinds 0, 1 and 2 land at x = -230, 0 and 230, which centres the middle one.
            var column = switches.Add(new SwitchButton(kind, 140)).At(((int)kind - 1) * 230, 36);
            column.AddText($"Settings.{kind}", Lettering.OnCream(34), 215).At(0, -122);
        }

        // Hidden until SettingController.Update sees that the player is logged in.
        NameRow = Body.AddImage(new PlateArt(Palette.White) { Rim = Tone.Cream.Lip }, RowWidth, 116).Hidden();
        NameRow.AddSlab(Tone.Gold, 84, 78).At(-280, 4).AddIcon("pencil", 54);
        Name = NameRow.Add(new TextField(new Vector2(RowWidth, 116), Lettering.OnCream(50)));

        Language = Body.AddButton(Tone.Blue, RowWidth, 124).WithAmount("");
        Language.Face.AddIcon("globe", 78).At(-275, 0);
        SignIn = Body.AddButton(Tone.Green, RowWidth, 124).WithText("Settings.SignIn", "cloud");
        Connected = Body.AddButton(Tone.Green, RowWidth, 124).WithText("Settings.Connected", "check").Hidden();
        Connected.Interactable = false;
        Privacy = Body.AddButton(Tone.Purple, RowWidth, 124).WithText("Settings.Privacy", "shield");
        // Added to the dialog and not to Body, so the list takes no place in the column that
        // Arrange measures.
        Languages = Add(new LanguageView());
    }

    public Node NameRow { get; }

    public TextField Name { get; }

    public ThemeButton Language { get; }

    public Button SignIn { get; }

    public Button Connected { get; }

    public Button Privacy { get; }

    public LanguageView Languages { get; }

    /// <summary>Fits the panel to the rows that are on.</summary>
    public void Arrange() => Resize(Body.ArrangeColumn(40) + 100);
}

/*
 * Lays out the dialog that the booster and obstacle notices share, each adding its own action to
 * the continue button. Present must run before the popup opens, since the icon and texts start out
 * empty.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Notices;

/// <summary>Presents something that the player meets for the first time.</summary>
public sealed class NoveltyView : DialogView
{
    private readonly Image icon;

    public NoveltyView(string titleKey) : base(titleKey, 900, ribbon: Tone.Purple)
    {
        // With the close button off, Continue is the button that these notices bind.
        Close.Active = false;
        Body.AddRays(480).At(0, 220);
        icon = Body.AddImage(null, 280, 280).At(0, 220);
        Level = Body.AddText("", Lettering.OnCream(36), 300).At(0, 36);
        Name = Body.AddText("", Lettering.Outlined(72, Tone.Purple), 700).At(0, -36);
        Description = Body.AddText("", Lettering.OnCream(38), 700, 150).At(0, -160);
        Continue = Body.AddButton(Tone.Green).At(0, -330).WithText("Common.Continue");
    }

    /// <summary>
    /// Static, so that a popup can pass it to its base constructor without asking the view.
    /// </summary>
    public static PopupStyle Style { get; } = new(HideVariant.AlwaysFade, 0.3f, 0.3f) { HidesFromOpaque = true };

    public CustomLocalizeString Level { get; }

    public CustomLocalizeString Name { get; }

    public CustomLocalizeString Description { get; }

    public Button Continue { get; }

    /// <summary>
    /// Leaves Level alone: the booster notice sets it afterwards, and the obstacle notice keeps it
    /// empty.
    /// </summary>
    public void Present(string iconName, string nameKey, string descriptionKey)
    {
        icon.Art = Icons.Get(iconName);
        Name.SetEntry(nameKey);
        Description.SetEntry(descriptionKey);
    }
}

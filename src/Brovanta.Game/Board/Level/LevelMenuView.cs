/*
 * Lays out the level menu as one column on a translucent plate: a button for each Switch value,
 * then shop, reset and home, which LevelMenu binds to their actions.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Board.Level;

public sealed class LevelMenuView : PopupView
{
    private const float ButtonSize = 104;

    public LevelMenuView() : base(Cover.None)
    {
        var art = new PlateArt(Palette.Navy.WithAlpha(215), 52) { Rim = Palette.White.WithAlpha(90), RimWidth = 3 };
        var plate = this.AddImage(art, 144, 820).At(452, 385);
        plate.Blocks = true;
        var column = plate.AddGroup().At(0, 4);
        // A new Switch value adds a button here by itself, but the plate's height of 820 does not
        // grow with it.
        foreach (var kind in Enum.GetValues<Switch>()) column.Add(new SwitchButton(kind, ButtonSize));
        Shop = column.AddIconButton(Tone.Gold, "shop", ButtonSize);
        Reset = column.AddIconButton(Tone.Orange, "reload", ButtonSize);
        Home = column.AddIconButton(Tone.Red, "home-glyph", ButtonSize);
        // Runs last, once the column holds all its buttons.
        column.ArrangeColumn(28);
    }

    public Button Shop { get; }

    public Button Reset { get; }

    public Button Home { get; }
}

using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Board.Level;

/// <summary>The column of buttons that drops from the settings button during a level.</summary>
public sealed class LevelMenu(LevelMenuView view) : Popup(view, HideVariant.FadeThenOff)
{
    public static LevelMenu Instance => Scene.Current.Get<LevelMenu>();

    public void Toggle()
    {
        if (IsOpen && !IsClosing) Hide();
        else Open();
    }

    protected override void Awake()
    {
        view.Reset.Bind(GameController.Instance.OnButtonReset);
        view.Shop.Bind(GameController.Instance.OnButtonShop);
        view.Home.Bind(GameController.Instance.OnButtonHome);
    }
}

public sealed class LevelMenuView : PopupView
{
    private const float ButtonSize = 104;

    public LevelMenuView() : base(Cover.None)
    {
        var plate = this.AddImage(new PlateArt(Palette.Navy.WithAlpha(215), 52) { Rim = Palette.White.WithAlpha(90), RimWidth = 3 }, 144, 820).At(452, 385);
        plate.Blocks = true;
        var column = plate.AddGroup().At(0, 4);
        foreach (var kind in Enum.GetValues<Switch>()) column.Add(new SwitchButton(kind, ButtonSize));
        Shop = column.AddIconButton(Tone.Gold, "shop", ButtonSize);
        Reset = column.AddIconButton(Tone.Orange, "reload", ButtonSize);
        Home = column.AddIconButton(Tone.Red, "home-glyph", ButtonSize);
        column.ArrangeColumn(28);
    }

    public Button Shop { get; }

    public Button Reset { get; }

    public Button Home { get; }
}

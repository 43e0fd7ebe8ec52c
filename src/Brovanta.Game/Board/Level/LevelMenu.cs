using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Board.Level;

/// <summary>The column of buttons that drops from the settings button during a level.</summary>
public sealed class LevelMenu(LevelMenuView view) : Popup(view, HideVariant.FadeThenOff)
{
    /// <summary>The gear that dropped the menu folds it up again.</summary>
    public override Button CloseButton => CurrencyManager.Instance.TopBar.Settings;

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

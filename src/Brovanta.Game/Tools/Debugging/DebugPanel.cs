using System.Globalization;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Tools.Debugging;

/// <summary>The level screen's test hooks: a jump to any level, free coins and vellets, and Space for the next level.</summary>
public sealed class DebugPanel(DebugPanelView view) : Component
{
    private const int Gift = 10000;

    public DebugPanelView View => view;

    private static GameController Game => GameController.Instance;

    /// <summary>Goes to the level after the index in the field, and stores it.</summary>
    public void NextLevelTest()
    {
        if (!int.TryParse(view.TextField.Text, CultureInfo.InvariantCulture, out var index)) return;

        Game.SetCurrentLevel(Math.Min(index, LevelStore.LargestCount) + 1);
        view.TextField.Text = $"{Game.CurrentLevel}";
        RestartLevel();
    }

    public void TangGold() => CurrencyManager.Instance.AddCoin(Gift);

    public void TangVellet() => CurrencyManager.Instance.AddVelletCollect(Gift);

    public void OnButtonFold() => view.Fold();

    protected override void OnAttached() => Node.Add(view);

    protected override void Awake()
    {
        view.Folder.Bind(OnButtonFold);
        view.TextField.ControlName = $"{nameof(GameController)}.{nameof(view.TextField)}";
        BindHook(view.Level, NextLevelTest);
        BindHook(view.Coins, TangGold);
        BindHook(view.Vellets, TangVellet);
    }

    protected override void Update()
    {
        view.Status.Text = Game.TextTest;
        if (!Scene.Input.GetKeyDown("Space")) return;

        Game.Level.CurrentLevel++;
        RestartLevel();
    }

    /// <summary>Scripted play knows the hooks as the level screen's.</summary>
    private static void BindHook(Button button, Action hook)
    {
        button.Bind(hook);
        button.ControlName = $"{nameof(GameController)}.{hook.Method.Name}";
    }

    /// <summary>The hooks work on every screen, so whatever would cover the level goes first.</summary>
    private static void RestartLevel()
    {
        BottomPanelController.Instance.OnButtonSelectItem(0);
        foreach (var screen in (Popup[])[HomeController.Instance, DrawController.Instance, ResultController.Instance])
            if (screen.IsOpen) screen.Hide();

        HomeController.Instance.TopPanel.Hearts.Active = HomeController.Instance.BottomPanel.Active = false;
        PluginController.Instance.ShowBanner();
        SoundController.Instance.ShowDrawAndGameMusic();
        Game.RestartLevel();
    }
}

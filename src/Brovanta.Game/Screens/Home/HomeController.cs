using Brovanta.Game.Board;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Screens.Home;

public sealed class HomeController(HomeView view) : Popup(view, HideVariant.NoFade)
{
    public static HomeController Instance => Scene.Current.Get<HomeController>();

    public TopBarView TopPanel => CurrencyManager.Instance.TopBar;

    public Node BottomPanel => BottomPanelController.Instance.Bar;

    public void Show(int game)
    {
        TopPanel.Hearts.Active = TopPanel.Active = BottomPanel.Active = true;
        Open();
    }

    public void OnButtonPlay() => Hide(StartLevel);

    protected override void Awake() => view.Play.Bind(OnButtonPlay);

    protected override void Start()
    {
        if (Settings.GetInt("FirstOpen") != 0) Show(0);
        else Node.After(1, StartLevel);
        Settings.SetInt("FirstOpen", 1);
    }

    private void StartLevel()
    {
        PluginController.Instance.ShowBanner();
        GameController.Instance.LoadMap();
        SoundController.Instance.ShowDrawAndGameMusic();
        TopPanel.Hearts.Active = BottomPanel.Active = false;
    }
}

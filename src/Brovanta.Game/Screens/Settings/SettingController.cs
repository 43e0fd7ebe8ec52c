using System.Globalization;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Device;

namespace Brovanta.Game.Screens.Settings;

/// <summary>The switches, the display language, and the panel on which they and the account are set.</summary>
public sealed class SettingController(SettingView view) : Popup(view, new PopupStyle(HideVariant.FadeThenOff, 0.3f, 0.3f) { HidesFromOpaque = true })
{
    public static SettingController Instance => Scene.Current.Get<SettingController>();

    public static int Sound => IsOn(Switch.Sound) ? 1 : 0;

    public static int Music => IsOn(Switch.Music) ? 1 : 0;

    public static int Vibration => IsOn(Switch.Vibration) ? 1 : 0;

    public int LanguageIndex { get; private set; }

    public Label TextLanguage => view.Language.Amount;

    public TextField TextName => view.Name;

    private string PrivacyAddress => Scene.Configuration["Privacy:Address"] ?? "";

    public static bool IsOn(Switch kind) => Scene.Current.Settings.GetInt(kind.ToString(), 1) != 0;

    public static void Haptic() => Vibrate(10);

    public static void HapticMedium() => Vibrate(20);

    public void ShowSetting()
    {
        view.Languages.Active = false;
        Open();
    }

    public void HideSetting() => Hide();

    public void OnButtonBack() => OnButtonClose();

    public void OnButtonSound() => Toggle(Switch.Sound);

    public void OnButtonMusic()
    {
        Toggle(Switch.Music);
        SoundController.Instance.NhacNen?.Volume = Music;
    }

    public void OnButtonVibration() => Toggle(Switch.Vibration);

    /// <summary>Opens the privacy policy.</summary>
    public void OnButtonChinhSach() => Scene.Get<IBrowser>().Open(PrivacyAddress);

    public void OnButtonLanguage()
    {
        SoundController.Instance.PlaySoundClick();
        view.Languages.Present(LanguageIndex);
    }

    public void ClosePopupLanguage()
    {
        Log.LogDebug("aaaa");
        view.Languages.Active = false;
    }

    public void ChangeLocale(int localeId)
    {
        Scene.Strings.Language = CultureInfo.GetCultureInfo(Languages.All[localeId].Code);
        Settings.SetInt("LanguageIndex", LanguageIndex = localeId);
        TextLanguage.Text = Languages.All[localeId].Name;
        view.Languages.Active = false;
        Log.LogDebug("LanguageIndex: {Index}", localeId);
    }

    protected override void Awake()
    {
        view.Close.Bind(OnButtonBack);
        view.Language.Bind(OnButtonLanguage);
        view.Languages.Close.Bind(ClosePopupLanguage);
        view.Privacy.Bind(OnButtonChinhSach);
        view.Privacy.Active = PrivacyAddress.Length > 0;
        view.Arrange();

        var stored = Settings.GetInt("LanguageIndex", -1);
        if (stored >= Languages.All.Count) DataManager.SetLocalization(stored = 0);
        if (stored < 0) Log.LogDebug("_localeId {Index}", stored = Languages.IndexOf(Scene.Host.SystemLanguage));
        ChangeLocale(stored);
    }

    private static void Vibrate(int milliseconds)
    {
        if (IsOn(Switch.Vibration)) Scene.Current.Get<IVibration>().Vibrate(milliseconds);
    }

    private void Toggle(Switch kind)
    {
        SoundController.Instance.PlaySoundClick();
        Settings.SetInt(kind.ToString(), IsOn(kind) ? 0 : 1);
    }
}

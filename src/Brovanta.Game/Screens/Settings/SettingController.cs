/*
 * Keeps the sound, music and vibration switches and the display language in the stored settings,
 * and runs the panel that changes them. Awake binds the buttons, then applies the stored or system
 * language through ChangeLocale, the path that a tap in the language list also takes. Switch
 * states are not cached: IsOn reads the setting each time, so the buttons, new sounds and
 * vibration follow a toggle at their next read. Update brings the name row in and out as the login
 * state changes.
 */
using System.Globalization;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Device;

namespace Brovanta.Game.Screens.Settings;

/// <summary>The switches, the display language, and the panel on which they and the account are set.</summary>
public sealed class SettingController(SettingView view)
    : Popup(view, new PopupStyle(HideVariant.FadeThenOff, 0.3f, 0.3f) { HidesFromOpaque = true })
{
    // While the language list is open its own close button counts, so closing leaves the list and
    // not the whole panel.
    public override Button CloseButton => view.Languages.Active ? view.Languages.Close : view.Close;

    public static SettingController Instance => Scene.Current.Get<SettingController>();

    public static int Sound => IsOn(Switch.Sound) ? 1 : 0;

    public static int Music => IsOn(Switch.Music) ? 1 : 0;

    public static int Vibration => IsOn(Switch.Vibration) ? 1 : 0;

    public int LanguageIndex { get; private set; }

    public Label TextLanguage => view.Language.Amount;

    public TextField TextName => view.Name;

    /// <summary>The name row, which shows while the player is logged in to the leaderboard.</summary>
    public Node PopupRename => view.NameRow;

    public static IReadOnlyList<string> LanguageName => [.. Languages.All.Select(language => language.Name)];

    public Node PopupLanguage => view.Languages;

    public Node CanvasGroup => Group;

    /// <summary>The mark that takes the sign-in button's place.</summary>
    public Node BtnConnectedGG => view.Connected;

    private string PrivacyAddress => Scene.Configuration["Privacy:Address"] ?? "";

    // A switch that was never stored reads as 1, so each one is on until the player turns it off.
    public static bool IsOn(Switch kind) => Scene.Current.Settings.GetInt(kind.ToString(), 1) != 0;

    public static void Haptic() => Vibrate(10);

    public static void HapticMedium() => Vibrate(20);

    public void ShowSetting()
    {
        // The panel opens on its rows even if the list was still open when it was last hidden.
        view.Languages.Active = false;
        UpdateName();
        Open();
    }

    public void UpdateName() => TextName.Text = PlayerName.Mine;

    public void Rename() => PlayerName.Submit(TextName.Text);

    public void LoginGooglePlay()
    {
        SoundController.Instance.PlaySoundClick();
        SignInManager.GetInstance().OnLoginGooglePlay();
    }

    /// <summary>Shows the sign-in button, or the mark that takes its place once the account is linked.</summary>
    public void ReloadAll()
    {
        view.Connected.Active = SignInManager.isLinkGoolePlayGame;
        // Just one of the two is on at a time. Arrange must follow, because the rows that are on
        // decide the panel's height.
        view.SignIn.Active = !view.Connected.Active;
        view.Arrange();
    }

    public void HideSetting() => Hide();

    public void OnButtonBack() => OnButtonClose();

    public void OnButtonSound() => Toggle(Switch.Sound);

    public void OnButtonMusic()
    {
        Toggle(Switch.Music);
        // The tune is already running, so the new volume, 0 or 1, has to be set on it. NhacNen is
        // null until the first tune starts.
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

    // localeId must be a position in Languages.All, as it is used as an index unchecked. The rows
    // and Awake both pass one in range.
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
        view.SignIn.Bind(LoginGooglePlay);
        TextName.Bind(Rename);
        ReloadAll();

        // Here -1 means that no language is stored yet. With 12 languages, a stored 12 is past the
        // end and becomes 0, English.
        var stored = Settings.GetInt("LanguageIndex", -1);
        if (stored >= Languages.All.Count) DataManager.SetLocalization(stored = 0);
        // The assignment inside the log call is what picks the system's language; without it, -1
        // would reach ChangeLocale.
        if (stored < 0) Log.LogDebug("_localeId {Index}", stored = Languages.IndexOf(Scene.Host.SystemLanguage));
        // This also stores the index, so a language taken from the system is kept at later starts,
        // even if the system's language changes.
        ChangeLocale(stored);
    }

    protected override void Update()
    {
        // The work below runs only when the login state has changed. Done each frame, UpdateName
        // would overwrite a name while it is being typed.
        if (PopupRename.Active == UserController.Instance.IsLogined) return;
        PopupRename.Active = UserController.Instance.IsLogined;
        UpdateName();
        view.Arrange();
    }

    private static void Vibrate(int milliseconds)
    {
        if (IsOn(Switch.Vibration)) Scene.Current.Get<IVibration>().Vibrate(milliseconds);
    }

    private void Toggle(Switch kind)
    {
        // The click comes before the change, so switching the sound off is still heard, while
        // switching it on is silent.
        SoundController.Instance.PlaySoundClick();
        Settings.SetInt(kind.ToString(), IsOn(kind) ? 0 : 1);
    }
}

namespace Brovanta.Game.Screens.Settings;

/// <summary>The player's switches: 1 is on and 0 is off.</summary>
public sealed class SettingController : Component
{
    public static SettingController Instance => Scene.Current.Get<SettingController>();

    public static int Sound => Scene.Current.Settings.GetInt("Sound", 1);

    public static int Music => Scene.Current.Settings.GetInt("Music", 1);

    public static int Vibration => Scene.Current.Settings.GetInt("Vibration", 1);
}

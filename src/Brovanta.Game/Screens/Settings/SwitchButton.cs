namespace Brovanta.Game.Screens.Settings;

/// <summary>The player's switches, each named as its stored key is.</summary>
public enum Switch { Sound, Music, Vibration }

/// <summary>A switch's button: green while it is on, grey and struck through while it is off.</summary>
public sealed class SwitchButton : Node
{
    public SwitchButton(Switch kind, float size)
    {
        Size = new Vector2(size);
        var button = this.AddIconButton(Tone.Green, kind.ToString().ToLowerInvariant(), size);
        var strike = button.Face.AddPlate(Tone.Red.Bottom, size * 0.95f, size * 0.1f).Hidden();
        strike.Angle = 45;
        this.EveryFrame(() =>
        {
            if (strike.Active != SettingController.IsOn(kind)) return;
            strike.Active = !strike.Active;
            button.Tone = strike.Active ? Tone.Grey : Tone.Green;
        });
        Attach(new Binding(button, kind));
    }

    private sealed class Binding(Button button, Switch kind) : Component
    {
        protected override void Awake() => button.Bind(kind switch
        {
            Switch.Sound => SettingController.Instance.OnButtonSound,
            Switch.Music => SettingController.Instance.OnButtonMusic,
            _ => SettingController.Instance.OnButtonVibration,
        });
    }
}

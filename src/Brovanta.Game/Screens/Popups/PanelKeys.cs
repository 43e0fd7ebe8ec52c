namespace Brovanta.Game.Screens.Popups;

/// <summary>
/// The keys of a desktop: Escape presses the close or back button of the panel in front, Enter its main button. A panel that
/// covers what lies behind takes the key even without such a button, so that it never reaches a panel behind.
/// </summary>
public sealed class PanelKeys : Component
{
    public static PanelKeys Instance => Scene.Current.Get<PanelKeys>();

    /// <summary>The panel that a key is for now, if any: Escape when <paramref name="escape"/>, otherwise Enter.</summary>
    public Popup? Front(bool escape)
    {
        var open = Panels.Of(Scene).Where(panel => panel is { IsOpen: true, IsClosing: false } && (panel.Group.Blocks || ButtonOf(panel, escape) is not null))
            .ToDictionary(panel => panel.Group);
        return open.Count == 0 ? null : Scene.Root.Subtree().Select(open.GetValueOrDefault).LastOrDefault(panel => panel is not null);
    }

    protected override void Update()
    {
        var input = Scene.Input;
        if (input.GetKeyDown("Escape")) Press(escape: true);
        else if (input.GetKeyDown("Return") || input.GetKeyDown("Keypad Enter")) Press(escape: false);
    }

    private static Button? ButtonOf(Popup panel, bool escape) => escape ? panel.CloseButton : panel.MainButton;

    private void Press(bool escape)
    {
        if (Front(escape) is { } front) ButtonOf(front, escape)?.Click();
    }
}

/// <summary>Every panel of a scene, wherever it was made: the game's own and the platform's.</summary>
internal sealed class Panels : List<Popup>
{
    public static Panels Of(Scene scene) => scene.Find<Panels>() ?? scene.Register(new Panels());
}

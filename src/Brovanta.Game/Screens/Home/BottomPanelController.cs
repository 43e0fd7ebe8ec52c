namespace Brovanta.Game.Screens.Home;

public sealed class BottomPanelController(BottomPanelView view) : Component
{
    public static BottomPanelController Instance => Scene.Current.Get<BottomPanelController>();

    public BottomPanelView Bar => view;

    protected override void OnAttached() => Node.Add(view);
}

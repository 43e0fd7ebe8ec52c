namespace Brovanta.Game.Screens.Popups;

/// <summary>What a panel does to all that lies behind it.</summary>
public enum Cover
{
    /// <summary>Leaves it visible and within reach.</summary>
    None,

    /// <summary>Leaves it visible but out of reach.</summary>
    Clear,

    Dim,

    /// <summary>Hides it behind the sky: a full screen.</summary>
    Sky,
}

/// <summary>The root of a panel's looks. It starts closed.</summary>
public class PopupView : Node
{
    public PopupView(Cover cover)
    {
        (Active, Opacity, FillsWindow, Blocks) = (false, 0, true, cover != Cover.None);
        if (cover == Cover.Dim) Add(new Solid(Palette.Dim) { FillsWindow = true });
        if (cover == Cover.Sky) this.AddBackdrop();
    }

    /// <summary>The panel has just been switched on: the place to start its motion.</summary>
    public virtual void Enter() { }
}

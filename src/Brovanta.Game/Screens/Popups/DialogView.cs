using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Popups;

/// <summary>A framed cream sheet over a dimmed screen, with a title ribbon and a close button.</summary>
public class DialogView : PopupView
{
    private const float Rise = 70;

    private readonly Node mover;

    /// <param name="height">The height of <see cref="Body"/>; the frame comes on top of it.</param>
    /// <param name="width">The width of <see cref="Body"/>, 940 at the most.</param>
    public DialogView(string titleKey, float height, float width = 800, Tone? ribbon = null, Tone? frame = null) : base(Cover.Dim)
    {
        Behind = this.AddGroup();
        mover = this.AddGroup();
        Panel = mover.AddImage(new PanelArt(frame ?? Tone.Blue), width + 2 * PanelArt.Border, 0);
        Body = Panel.AddGroup().Sized(width, 0).At(0, (PanelArt.Border - PanelArt.Header) / 2);
        Title = Panel.AddRibbon(titleKey, ribbon ?? Tone.Orange, width - 170, 0);
        Close = Panel.AddCloseButton().At(Panel.Size.X / 2 - 44, 0);
        Resize(height);
    }

    /// <summary>Between the dimming and the panel: the place for rays.</summary>
    public Node Behind { get; }

    /// <summary>The frame, with all that is on it. Move it to make room above or below.</summary>
    public Node Panel { get; }

    /// <summary>The cream sheet, on which the content goes.</summary>
    public Node Body { get; }

    public CustomLocalizeString Title { get; }

    /// <summary>A popup binds it to its <see cref="Popup.OnButtonClose"/>; switch it off in a dialog that must be answered.</summary>
    public ThemeButton Close { get; }

    /// <summary>Gives <see cref="Body"/> another height, and the frame with it.</summary>
    public void Resize(float height)
    {
        Body.Size = Body.Size with { Y = height };
        Panel.Size = Panel.Size with { Y = height + PanelArt.Header + PanelArt.Border };
        (Title.Parent!.Y, Close.Y) = (Panel.Size.Y / 2 - 4, Panel.Size.Y / 2 - 20);
    }

    public override void Enter()
    {
        mover.Y = -Rise;
        mover.MoveTo(0, 0, 0.3f, Ease.OutBack);
    }
}

/*
 * Lays out the web panel: the area that the page covers, a spinner and a failure text in its
 * place, and the buttons for the history. WebviewCreate binds the buttons and picks what is
 * visible through ShowState.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Services.Web;

public sealed class WebviewView : DialogView
{
    private readonly Image spinner;
    private readonly Node failure;

    public WebviewView() : base("Web.Title", 1560, 940, Tone.Cyan)
    {
        Panel.Y = -20;
        Area = Body.AddGroup().Sized(900, 1370).At(0, 78);
        spinner = Body.AddIcon("spinner", 150).At(0, 80);
        spinner.Filter = Filters.Tint(Palette.Brown);
        spinner.Attach(new SelfRotation(-300));
        // Shares the spinner's position, as the two are not meant to be seen together.
        failure = Body.AddText("Web.Failed", Lettering.OnCream(44), 760, 160).At(0, 80);
        Back = Body.AddIconButton(Tone.Blue, "back", 110).At(-170, -685);
        Reload = Body.AddIconButton(Tone.Blue, "reload", 110).At(0, -685);
        Forward = Body.AddIconButton(Tone.Blue, "forward", 110).At(170, -685);
    }

    /// <summary>What the page covers.</summary>
    public Node Area { get; }

    public Button Back { get; }

    public Button Reload { get; }

    public Button Forward { get; }

    /// <summary>
    /// The area is active only when neither flag is set: (true, false) shows the spinner, (false,
    /// true) the failure text, and (false, false) the page.
    /// </summary>
    public void ShowState(bool isLoading, bool hasFailed) =>
        (spinner.Active, failure.Active, Area.Active) = (isLoading, hasFailed, !isLoading && !hasFailed);
}

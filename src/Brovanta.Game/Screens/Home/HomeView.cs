using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Home;

public sealed class HomeView : PopupView
{
    public HomeView() : base(Cover.None) => Play = this.AddButton(Tone.Green, 500, 168).At(180, -560).WithText("Common.Level").WithShine();

    public ThemeButton Play { get; }
}

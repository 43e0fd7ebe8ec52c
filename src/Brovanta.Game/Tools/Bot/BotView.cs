using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.Bot;

/// <summary>The bot's keys and its latest line, in the banner's place.</summary>
public sealed class BotView : Node
{
    public BotView()
    {
        // Narrow enough to stand between the home screen's side buttons.
        var strip = this.AddPlate(Palette.Navy, 660, 110, 24);
        strip.Add(new KeyLegend(2, 620, [("Z", "Play a stack"), ("Space", "Run a batch")])).At(0, 22);
        Output = strip.Add(new ToolOutput(1, 620)).At(0, -30);
    }

    public ToolOutput Output { get; }

    /// <summary>Where the tab bar has the banner's place, the strip moves up between the top bar and the picture's name.</summary>
    public void Place(bool hasTabBar) => Y = hasTabBar ? 770 : -905;
}

using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.Bot;

/// <summary>The bot's keys and its latest line, in the banner's place.</summary>
public sealed class BotView : Node
{
    public BotView()
    {
        var strip = this.AddPlate(Palette.Navy, 1080, 110, 24);
        strip.Add(new KeyLegend(2, ("Z", "Bot plays one stack"), ("Space", "Bot runs the batch"))).At(0, 22);
        Output = strip.Add(new ToolOutput(1)).At(0, -30);
    }

    public ToolOutput Output { get; }

    /// <summary>Where the tab bar has the banner's place, the strip moves up under the top bar.</summary>
    public void Place(bool hasTabBar) => (Y, Zoom) = hasTabBar ? (760, 0.64f) : (-905, 1);
}

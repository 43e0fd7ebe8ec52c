namespace Brovanta.Game.Tools.Shared;

/// <summary>What every tool with a scene of its own shows: its name above, and its keys and output below.</summary>
public abstract class ToolView : Node
{
    private const int OutputRows = 6;

    protected ToolView(string title, KeyLegend legend)
    {
        this.AddBackdrop();
        this.AddSlab(Tone.Purple, 640, 104).At(0, 872).AddLabel(title, Lettering.Outlined(56, Tone.Purple), 580);
        Legend = this.AddPlate(Palette.Well, 1030, 232).At(0, -558).Add(legend);
        Output = this.AddPlate(Palette.Dim, 1030, OutputRows * ToolOutput.RowHeight + 32).At(0, -812).Add(new ToolOutput(OutputRows));
    }

    public KeyLegend Legend { get; }

    public ToolOutput Output { get; }
}

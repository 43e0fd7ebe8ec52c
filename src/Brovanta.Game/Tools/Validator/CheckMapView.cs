using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.Validator;

public sealed class CheckMapView : ToolView
{
    private const int ListedFaults = 8;
    private const int LongestField = 28;

    private readonly Node verdict;

    public CheckMapView() : base("Level validator", new KeyLegend(1,
        ("error: N", "Level N, counted from 0, has a bad entry or shape"),
        ("error: shape N", "Shape N cannot be played"),
        ("done", "The whole table has been checked"))) =>
        verdict = this.AddPlate(Palette.Cream, 900, 1080, 52).At(0, 180).AddGroup();

    public void Show(int levels, IReadOnlyList<int> shapeFaults, IReadOnlyList<(int Level, string Field)> faults)
    {
        var count = shapeFaults.Count + faults.Count;
        verdict.DestroyChildren();
        verdict.AddSlab(count == 0 ? Tone.Green : Tone.Red, 220, 220).AddIcon(count == 0 ? "check" : "close", 150);
        verdict.AddLabel(count == 0 ? "No bad entries" : $"Bad entries: {count}", Lettering.OnCream(68), 800, 130);
        verdict.AddLabel($"{levels} levels checked", Lettering.OnCream(44), 800);
        var literal = Lettering.OnCream(34) with { IsLiteral = true };
        var lines = shapeFaults.Select(shape => $"Shape {shape}").Concat(faults.Select(fault => $"Level {fault.Level}:  {string.Concat(fault.Field.Take(LongestField))}"));
        foreach (var line in lines.Take(ListedFaults)) verdict.AddLabel(line, literal, 800);
        if (count > ListedFaults) verdict.AddLabel($"and {count - ListedFaults} more", literal, 800);
        verdict.ArrangeColumn(18);
    }
}

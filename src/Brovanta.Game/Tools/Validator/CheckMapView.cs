using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.Validator;

public sealed class CheckMapView : ToolView
{
    private const int ListedFaults = 9;
    private const int LongestField = 28;

    private readonly Node verdict;

    public CheckMapView() : base("Level validator", new KeyLegend(1,
        ("error: N", "Level N, counted from 0, has a bad entry"), ("done", "The whole table has been checked"))) =>
        verdict = this.AddPlate(Palette.Cream, 900, 1080, 52).At(0, 180).AddGroup();

    public void Show(int levels, IReadOnlyList<(int Level, string Field)> faults)
    {
        var isSound = faults.Count == 0;
        verdict.DestroyChildren();
        verdict.AddSlab(isSound ? Tone.Green : Tone.Red, 220, 220).AddIcon(isSound ? "check" : "close", 150);
        verdict.AddLabel(isSound ? "No bad entries" : $"Bad entries: {faults.Count}", Lettering.OnCream(68), 800, 130);
        verdict.AddLabel($"{levels} levels checked", Lettering.OnCream(44), 800);
        var literal = Lettering.OnCream(34) with { IsLiteral = true };
        foreach (var (level, field) in faults.Take(ListedFaults))
            verdict.AddLabel($"Level {level}:  {string.Concat(field.Take(LongestField))}", literal, 800);
        verdict.ArrangeColumn(18);
    }
}

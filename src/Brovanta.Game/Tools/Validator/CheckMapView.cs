/*
 * Presents the outcome of a level table check as a coloured mark, a count and a short list.
 * CheckMap does the checking and calls Show with the results, which replaces whatever an earlier
 * call displayed.
 */
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.Validator;

public sealed class CheckMapView : ToolView
{
    private const int ListedLines = 8;
    private const int LongestLine = 36;

    /// <summary>
    /// The group inside the plate, so emptying it leaves the plate in place.
    /// </summary>
    private readonly Node verdict;

    public CheckMapView() : base("Level validator", new KeyLegend(1,
        ("error: N", "Level N, counted from 0, has an entry that breaks the table's rules"),
        ("refused: N", "The game would not play level N, or shape N, for another reason"),
        ("done", "The whole table has been checked"))) =>
        verdict = this.AddPlate(Palette.Cream, 900, 1080, 52).At(0, 180).AddGroup();

    /// <param name="refusals">What the game would refuse besides: "shape N", or "level N:" and the field.</param>
    public void Show(int levels, IReadOnlyList<(int Level, string Field)> faults, IReadOnlyList<string> refusals)
    {
        // Either kind of finding turns the mark red, though the count of bad entries takes in the
        // faults alone.
        var isSound = faults.Count == 0 && refusals.Count == 0;
        verdict.DestroyChildren();
        verdict.AddSlab(isSound ? Tone.Green : Tone.Red, 220, 220).AddIcon(isSound ? "check" : "close", 150);
        verdict.AddLabel(isSound ? "No bad entries" : $"Bad entries: {faults.Count}", Lettering.OnCream(68), 800, 130);
        verdict.AddLabel($"{levels} levels checked" + (refusals.Count > 0 ? $", {refusals.Count} refused besides" : ""),
            Lettering.OnCream(44), 800);
        var literal = Lettering.OnCream(34) with { IsLiteral = true };
        // Faults come first, so refusals are the first to be cut from a long list.
        var lines = faults.Select(fault => $"Level {fault.Level}:  {fault.Field}").Concat(refusals.Select(refusal => $"Refused, {refusal}")).ToList();
        foreach (var line in lines.Take(ListedLines)) verdict.AddLabel(string.Concat(line.Take(LongestLine)), literal, 800);
        // With 11 lines, eight are listed and this one says "and 3 more".
        if (lines.Count > ListedLines) verdict.AddLabel($"and {lines.Count - ListedLines} more", literal, 800);
        // Comes last, once the column has all its children.
        verdict.ArrangeColumn(18);
    }
}

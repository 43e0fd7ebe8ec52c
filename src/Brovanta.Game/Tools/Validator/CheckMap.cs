using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Validator;

/// <summary>Checks the level table when its scene starts.</summary>
public sealed class CheckMap(CheckMapView view) : Component
{
    public void FindMapError(IReadOnlyList<string> table) => FindMapError(table, MapHexa.ListMap);

    /// <summary>
    /// Writes a line "error: " and the level's index for each entry that breaks the table's rules, then a line of its own for
    /// whatever else the game would refuse, then "done".
    /// </summary>
    public void FindMapError(IReadOnlyList<string> table, IReadOnlyList<string> shapes)
    {
        var faults = LevelValidator.Faults(table).ToList();
        var shapeFaults = LevelValidator.ShapeFaults(shapes).ToList();
        var refusals = LevelValidator.Refusals(table, shapes).ToList();
        foreach (var fault in faults) view.Output.Write($"error: {fault.Level}");
        foreach (var shape in shapeFaults) view.Output.Write($"refused: shape {shape}");
        foreach (var (level, field, reason) in refusals) view.Output.Write($"refused: {level} {field}: {reason}");
        view.Output.Write("done");
        view.Show(table.Count, faults, [.. shapeFaults.Select(shape => $"shape {shape}"), .. refusals.Select(refusal => $"level {refusal.Level}:  {refusal.Field}")]);
    }

    protected override void OnAttached() => Node.Add(view);

    protected override void Start() => FindMapError(LevelHexa.ListLevel);
}

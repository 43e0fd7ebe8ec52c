using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Validator;

/// <summary>Checks the level table when its scene starts.</summary>
public sealed class CheckMap(CheckMapView view) : Component
{
    public void FindMapError(IReadOnlyList<string> table) => FindMapError(table, MapHexa.ListMap);

    public void FindMapError(IReadOnlyList<string> table, IReadOnlyList<string> shapes)
    {
        var shapeFaults = LevelValidator.ShapeFaults(shapes).ToList();
        var faults = LevelValidator.Faults(table, shapes).ToList();
        foreach (var shape in shapeFaults) view.Output.Write($"error: shape {shape}");
        foreach (var fault in faults) view.Output.Write($"error: {fault.Level}");
        view.Output.Write("done");
        view.Show(table.Count, shapeFaults, faults);
    }

    protected override void OnAttached() => Node.Add(view);

    protected override void Start() => FindMapError(LevelHexa.ListLevel);
}

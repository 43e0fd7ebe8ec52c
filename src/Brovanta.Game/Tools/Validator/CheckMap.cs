using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Validator;

/// <summary>Checks the level table when its scene starts.</summary>
public sealed class CheckMap(CheckMapView view) : Component
{
    public void FindMapError(IReadOnlyList<string> table)
    {
        var faults = LevelValidator.Faults(table).ToList();
        foreach (var fault in faults) view.Output.Write($"error: {fault.Level}");
        view.Output.Write("done");
        view.Show(table.Count, faults);
    }

    protected override void OnAttached() => Node.Add(view);

    protected override void Start() => FindMapError(LevelHexa.ListLevel);
}

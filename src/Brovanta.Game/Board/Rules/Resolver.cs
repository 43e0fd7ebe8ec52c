namespace Brovanta.Game.Board.Rules;

/// <summary>The rules of a move: merges and clears until the board is at rest, and reports each step.</summary>
public sealed class Resolver
{
    private readonly Queue<Cell> queueCellCheck = new();
    private readonly LookAhead lookAhead = new(LookAhead.MoveBudget);
    private readonly List<MoveStep> steps = [];
    private readonly List<Cell> hits = [];
    private float timeDelay;

    /// <summary>0 chooses merge targets by the look-ahead, anything else by the fewest groups.</summary>
    public int AlgorithmType { get; set; }

    /// <summary>What the last resolution did, in order.</summary>
    public IReadOnlyList<MoveStep> Steps => steps;

    /// <summary>Resolves the board after the given cells have changed. Returns the sum of the look-ahead's values.</summary>
    public int CheckCellNear(HexBoard board, params ReadOnlySpan<Cell> changed)
    {
        steps.Clear();
        timeDelay = 0;
        foreach (var cell in changed) queueCellCheck.Enqueue(cell);

        var value = 0;
        do
        {
            while (queueCellCheck.TryDequeue(out var cell)) value += Merge(cell);
            foreach (var cell in board.Cells)
                if (cell.HasFullTop) Clear(board, cell);
        }
        while (queueCellCheck.Count > 0);
        return value;
    }

    private int Merge(Cell cell)
    {
        var set = MergeSet.Around(cell);
        if (set.Count < 2) return 0;

        var value = 0;
        var grass = set.KeepOneGrass();
        if (AlgorithmType != 0 && !set.Contains(cell)) set.Add(cell);
        var target = AlgorithmType != 0 ? set.FewestGroups(cell) : grass ?? lookAhead.ChooseTarget(set, cell, out value);

        // Two touching grass cells can leave a set in which nothing may move; queueing it again would never end.
        var stepsBefore = steps.Count;
        Transfer(set, target);
        if (steps.Count > stepsBefore) set.Requeue(cell, queueCellCheck);
        return value;
    }

    /// <summary>Members that do not touch the target travel by way of the last one that does; without one, they stay.</summary>
    private void Transfer(in MergeSet set, Cell target)
    {
        MergeSet near = default, far = default;
        for (var i = 0; i < set.Count; i++)
        {
            if (set[i].Touches(target)) near.Add(set[i]);
            else if (set[i] != target) far.Add(set[i]);
        }

        if (far.Count == 0)
        {
            for (var i = 0; i < near.Count; i++) Hop(near[i], target);
        }
        else if (near.Count > 0)
        {
            var relay = near[near.Count - 1];
            for (var i = 0; i < far.Count; i++) Hop(far[i], relay);
            Hop(relay, target);
        }
    }

    private void Hop(Cell from, Cell to)
    {
        var group = from.RemoveDataHexaTop();
        to.AddHexaTop(group.CountColor);
        steps.Add(new MoveStep(StepKind.Hop, from, timeDelay, group, to));
        timeDelay += MoveStep.TimeActionLaneToLane + MoveStep.TimePerHexa * (group.CountColor - 1);
    }

    private void Clear(HexBoard board, Cell cell)
    {
        var group = cell.RemoveDataHexaTop();
        board.CurrentScore += group.CountColor;
        steps.Add(new MoveStep(StepKind.Clear, cell, timeDelay, group));
        if (!cell.IsEmpty) queueCellCheck.Enqueue(cell);
        else if (cell.Obstacle.DrawsMerges) cell.SetDefaultLane();

        hits.Clear();
        ClearHits.Apply(cell, queueCellCheck, hit: hits);
        foreach (var near in hits) steps.Add(new MoveStep(StepKind.Hit, near, timeDelay, Left: near.Layers));
    }
}

namespace Brovanta.Game.Board.Rules;

/// <summary>Chooses the cell into which a set merges, by trying each and counting what merges and clears next.</summary>
/// <param name="budget">How many calls of one search do any work. Where it runs out changes the choice, so it is part of the rules.</param>
public sealed class LookAhead(int budget)
{
    public const int MoveBudget = 99;
    public const int PreviewBudget = 999;

    private readonly History history = new();
    private MergeSet cellFound;
    private int maxValueCell;
    private int countStack;

    /// <summary>Of the best-rated members, the one with the fewest groups; a tie goes to the checked cell.</summary>
    public Cell ChooseTarget(in MergeSet set, Cell checkedCell, out int value)
    {
        (cellFound, maxValueCell, countStack) = (default, -1, 0);
        value = FindCell(set, 0);
        return cellFound.FewestGroups(checkedCell);
    }

    /// <summary>The value of the last candidate alone. Only depth 0 rates; deeper calls count through the budget they use.</summary>
    private int FindCell(in MergeSet set, int depth)
    {
        if (++countStack > budget || set.Count < 2) return 0;

        var value = 0;
        for (var t = 0; t < set.Count; t++)
        {
            var (target, mark) = (set[t], history.Mark);
            history.Gather(set, target);
            value = target.HasFullTop ? set.Count : set.Count - 1;
            if (target.HasFullTop) history.Clear(target);

            for (var m = 0; m < set.Count; m++)
            {
                var next = MergeSet.Around(set[m]);
                var rating = value + (next.Count >= 2 ? FindCell(next, depth + 1) : 0);
                if (depth == 0) Rate(target, rating);
            }

            history.UndoTo(mark);
        }

        return value;
    }

    private void Rate(Cell target, int rating)
    {
        if (rating > maxValueCell) (maxValueCell, cellFound) = (rating, default);
        if (rating == maxValueCell && !cellFound.Contains(target)) cellFound.Add(target);
    }
}

using System.Runtime.CompilerServices;

namespace Brovanta.Game.Board.Rules;

/// <summary>
/// Chooses the cell into which a set merges, by trying each and counting what merges and clears next. A trial only ever takes
/// tops off and piles them up, so it is played on notes of each cell's top and never touches the board.
/// </summary>
/// <param name="budget">How many calls of one search do any work. Where it runs out changes the choice, so it is part of the rules.</param>
public sealed class LookAhead(int budget)
{
    public const int MoveBudget = 99;
    public const int PreviewBudget = 999;

    private const int MostMembers = 7;
    private const int NoColour = -1;

    // By cell index, grown to the largest board met so far.
    private Cell[] cells = [];
    private Top[] tops = [];

    // The search in which a cell was noted, and the one in which its neighbours were.
    private int[] notedIn = [];
    private int[] aroundNotedIn = [];
    private int search;

    private MergeSet cellFound;
    private int maxValueCell;
    private int countStack;

    /// <summary>Of the best-rated members, the one with the fewest groups; a tie goes to the checked cell.</summary>
    public Cell ChooseTarget(in MergeSet set, Cell checkedCell, out int value)
    {
        (cellFound, maxValueCell, countStack) = (default, -1, 0);
        if (++search == int.MaxValue) (search, notedIn, aroundNotedIn) = (1, new int[notedIn.Length], new int[notedIn.Length]);
        Span<int> members = stackalloc int[set.Count];
        for (var i = 0; i < set.Count; i++) members[i] = Note(set[i]);
        value = FindCell(members, 0);
        return cellFound.FewestGroups(checkedCell);
    }

    /// <summary>Returns what merging this set is worth. Only depth 0 rates; deeper calls count through the budget they use.</summary>
    private int FindCell(ReadOnlySpan<int> set, int depth)
    {
        if (++countStack > budget || set.Length < 2) return 0;

        Span<Top> before = stackalloc Top[MostMembers];
        Span<Top> emptied = stackalloc Top[MostMembers];
        Span<int> next = stackalloc int[MostMembers];
        var pieces = 0;
        for (var i = 0; i < set.Length; i++)
        {
            before[i] = tops[set[i]];
            tops[set[i]] = emptied[i] = TopOf(cells[set[i]], before[i].Groups - 1);
            pieces += before[i].Count;
        }

        var clears = pieces >= DataHexa.ClearCount;
        var value = clears ? set.Length : set.Length - 1;
        for (var t = 0; t < set.Length; t++)
        {
            if (!clears) tops[set[t]] = before[t] with { Count = pieces };
            foreach (var member in set)
            {
                var count = countStack < budget ? Around(member, next) : 0;
                var rating = value + (count >= 2 ? FindCell(next[..count], depth + 1) : 0);
                if (depth == 0) Rate(cells[set[t]], rating);
            }

            tops[set[t]] = emptied[t];
        }

        for (var i = 0; i < set.Length; i++) tops[set[i]] = before[i];
        return value;
    }

    /// <summary>As <see cref="MergeSet.Around"/>, on the notes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Around(int index, Span<int> set)
    {
        var (colour, count) = (tops[index].ColorId, 0);
        if (colour == NoColour) return 0;

        // Asked once for the whole neighbourhood, which is cheaper than once for each neighbour.
        if (aroundNotedIn[index] != search) NoteAround(index);
        foreach (var near in cells[index].Neighbours)
            if (tops[near.Index].ColorId == colour && near.IsOpen) set[count++] = near.Index;
        set[count] = index;
        return count + 1;
    }

    private void NoteAround(int index)
    {
        foreach (var near in cells[index].Neighbours) Note(near);
        aroundNotedIn[index] = search;
    }

    /// <summary>Notes the top of a cell, the first time that this search meets it.</summary>
    private int Note(Cell cell)
    {
        var index = cell.Index;
        if (index >= notedIn.Length)
        {
            var length = Math.Max(index + 1, 2 * notedIn.Length);
            Array.Resize(ref cells, length);
            Array.Resize(ref tops, length);
            Array.Resize(ref notedIn, length);
            Array.Resize(ref aroundNotedIn, length);
        }

        if (notedIn[index] != search) (notedIn[index], cells[index], tops[index]) = (search, cell, TopOf(cell, cell.DataCell.Count));
        return index;
    }

    private void Rate(Cell target, int rating)
    {
        if (rating > maxValueCell) (maxValueCell, cellFound) = (rating, default);
        if (rating == maxValueCell && !cellFound.Contains(target)) cellFound.Add(target);
    }

    private static Top TopOf(Cell cell, int groups) =>
        groups == 0 ? new Top(0, NoColour, 0) : new Top(groups, cell.DataCell[groups - 1].ColorId, cell.DataCell[groups - 1].CountColor);

    private readonly record struct Top(int Groups, int ColorId, int Count);
}

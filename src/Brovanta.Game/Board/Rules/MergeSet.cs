using System.Runtime.CompilerServices;

namespace Brovanta.Game.Board.Rules;

/// <summary>Cells whose top groups share a colour: the similar neighbours of a cell in their order, and then the cell itself.</summary>
public struct MergeSet
{
    private Members members;

    public int Count { get; private set; }

    public readonly Cell this[int index] => members[index];

    /// <summary>The set around a cell. With fewer than two members there is nothing to merge.</summary>
    public static MergeSet Around(Cell cell)
    {
        var set = new MergeSet();
        foreach (var neighbour in cell.Neighbours)
            if (cell.CheckCellHaveSimilar(neighbour)) set.Add(neighbour);
        set.Add(cell);
        return set;
    }

    public void Add(Cell cell) => members[Count++] = cell;

    public readonly bool Contains(Cell cell)
    {
        for (var i = 0; i < Count; i++)
            if (members[i] == cell) return true;
        return false;
    }

    /// <summary>Drops every member after the first that draws merges into its stack, as grass does, and returns that first one.</summary>
    public Cell? KeepOneGrass()
    {
        var (all, grass) = (this, default(Cell));
        Count = 0;
        for (var i = 0; i < all.Count; i++)
            if (!all[i].Obstacle.DrawsMerges || (grass ??= all[i]) == all[i]) Add(all[i]);
        return grass;
    }

    /// <summary>The first member with the fewest groups; <paramref name="favourite"/> when it is a member and none has fewer.</summary>
    public readonly Cell FewestGroups(Cell favourite)
    {
        var best = Contains(favourite) ? favourite : members[0];
        for (var i = 0; i < Count; i++)
            if (members[i].DataCell.Count < best.DataCell.Count) best = members[i];
        return best;
    }

    /// <summary>After a merge: queues the cell that was checked and then every member, as far as they still hold a group.</summary>
    public readonly void Requeue(Cell checkedCell, Queue<Cell> queue)
    {
        if (!checkedCell.IsEmpty) queue.Enqueue(checkedCell);
        for (var i = 0; i < Count; i++)
            if (!members[i].IsEmpty) queue.Enqueue(members[i]);
    }

    [InlineArray(7)]
    private struct Members
    {
        private Cell first;
    }
}

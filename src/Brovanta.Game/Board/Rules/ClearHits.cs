namespace Brovanta.Game.Board.Rules;

/// <summary>What a clear does to the obstacles around it: the same in a move, in its preview and in the bot's trials.</summary>
public static class ClearHits
{
    /// <summary>
    /// Takes a layer off each neighbour of the cleared cell that clears wear down, in the neighbours' order, noting it in the
    /// history first when there is one. A neighbour that opens over a stack is queued, to merge. Returns how many were hit.
    /// </summary>
    public static int Apply(Cell cleared, Queue<Cell> queue, History? history = null, List<Cell>? hit = null)
    {
        var count = 0;
        foreach (var near in cleared.Neighbours)
        {
            if (!near.Obstacle.IsWornByClears) continue;

            history?.KeepObstacle(near);
            if (near.UnlockLayer() && !near.IsEmpty) queue.Enqueue(near);
            hit?.Add(near);
            count++;
        }

        return count;
    }
}

using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Bot;

/// <summary>Where the tray's three stacks go, in the order of playing.</summary>
/// <param name="CaseId">Which of the six orders of the slots it uses.</param>
public readonly record struct Plan(int CaseId, Cell First, Cell Second, Cell Third)
{
    public static IReadOnlyList<int[]> SlotOrders { get; } = [[0, 1, 2], [0, 2, 1], [1, 0, 2], [1, 2, 0], [2, 0, 1], [2, 1, 0]];

    public (int Slot, Cell Cell) Step(int depth) => (SlotOrders[CaseId][depth], depth switch { 0 => First, 1 => Second, _ => Third });
}

/// <summary>Tries every order of the tray on every three free cells, in place, and keeps the plans that leave the most room.</summary>
public sealed class MoveSearch(HexBoard board, Tray tray)
{
    private readonly BotResolver resolver = new(board);
    private readonly Cell[] path = new Cell[Tray.SlotCount];
    private readonly List<Plan> best = [];

    /// <summary>The best plans, which all tie; none when three stacks cannot be placed.</summary>
    public IReadOnlyList<Plan> Plans => best;

    /// <summary>The free cells that the best plans leave.</summary>
    public int MaxFree { get; private set; } = -1;

    /// <summary>Their value, which decides between plans that leave as many.</summary>
    public int MaxValueCase { get; private set; } = -1;

    /// <summary>Searches, and leaves the board as it was.</summary>
    public void FindMoveBot()
    {
        (MaxFree, MaxValueCase) = (-1, -1);
        best.Clear();
        for (var caseId = 0; caseId < Plan.SlotOrders.Count; caseId++)
        {
            resolver.CountQueue = 0;
            MoveTest(caseId, depth: 0, value: 0);
        }
    }

    /// <summary>Unlike the game, the bot takes bare grass for free.</summary>
    private static bool IsFree(Cell cell) => cell is { TypeLane: TypeLane.DEFAULT or TypeLane.GRASS, IsEmpty: true };

    private void MoveTest(int caseId, int depth, int value)
    {
        var stack = tray.Slots[Plan.SlotOrders[caseId][depth]].DataCell;
        var history = resolver.HistoryMove;
        var (score, mark) = (board.CurrentScore, history.Mark);

        // Most trials change nothing but their own cell, and then the board need not be counted again.
        var freeIfNothingMoves = CountFree() - Math.Sign(stack.Count);
        foreach (var cell in board.Cells)
        {
            if (!IsFree(cell)) continue;

            path[depth] = cell;
            cell.DataCell.AddRange(stack);
            var total = value + resolver.CheckCellNear(cell);
            if (depth < path.Length - 1) MoveTest(caseId, depth + 1, total);
            else Offer(caseId, history.Mark == mark ? freeIfNothingMoves : CountFree(), total);

            history.UndoTo(mark);
            board.CurrentScore = score;
            cell.DataCell.Clear();
        }
    }

    private int CountFree()
    {
        var free = 0;
        foreach (var cell in board.Cells)
            if (IsFree(cell)) free++;
        return free;
    }

    private void Offer(int caseId, int free, int value)
    {
        if (free < MaxFree || (free == MaxFree && value < MaxValueCase)) return;
        if (free > MaxFree || value > MaxValueCase) best.Clear();

        (MaxFree, MaxValueCase) = (free, value);
        best.Add(new Plan(caseId, path[0], path[1], path[2]));
    }
}

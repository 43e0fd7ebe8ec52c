namespace Brovanta.Game.Board.Rules;

/// <summary>Deals the tray. Top colours favour those showing on the board, and more colours come into play as the moves go by.</summary>
/// <param name="trace">Receives the diagnostic lines of each draw.</param>
public sealed class TrayGenerator(Random random, Action<string>? trace = null)
{
    // The weights of one, two and three groups, and of one to four pieces; the second of each is for a mostly empty board.
    private static readonly int[] GroupWeights = [20, 70, 10], RoomyGroupWeights = [20, 90, 10];
    private static readonly int[] SizeWeights = [20, 30, 30, 20], RoomySizeWeights = [20, 40, 40, 20];

    public void CreateNextDataBottomCell(Tray tray, HexBoard board, int countMove, int countLoseStreak = 0)
    {
        var baseColours = Math.Min(board.MinCountColor, 4 + Math.Clamp(countMove / (6 + Math.Clamp(countLoseStreak, 0, 6)), 0, 4));
        var colourWeights = new int[DataHexa.ColorCount];
        var cellsByGroups = new int[4];
        Array.Fill(colourWeights, 1, 0, baseColours);
        foreach (var cell in board.Cells)
        {
            if (!cell.IsEmpty) colourWeights[cell.GetDataHexaTop().ColorId] += cell.GetDataHexaTop().CountColor;
            if (cell.DataCell.Count < cellsByGroups.Length) cellsByGroups[cell.DataCell.Count]++;
        }

        TraceWeights(colourWeights, cellsByGroups);
        var isRoomy = cellsByGroups[1] + cellsByGroups[2] + cellsByGroups[3] < cellsByGroups[0];
        foreach (var slot in tray.Slots)
        {
            var groups = 1 + Pick(isRoomy ? RoomyGroupWeights : GroupWeights, out _);
            slot.DataCell.Clear();
            while (slot.DataCell.Count < groups)
            {
                var colour = Pick(colourWeights, out var roll);
                if (slot.DataCell.Count < groups - 1) colour = random.Next(baseColours);
                else trace?.Invoke($"{slot.Index} -- rrd: {roll} --> id: {colour}");

                var size = 1 + Pick(isRoomy ? RoomySizeWeights : SizeWeights, out _);
                if (!slot.IsEmpty && slot.GetDataHexaTop().ColorId == colour) groups--;
                else slot.DataCell.Add(new DataHexa(colour, size));
            }
        }
    }

    /// <summary>An index, each as likely as its weight; 0 when all weights are.</summary>
    private int Pick(int[] weights, out int roll)
    {
        roll = random.Next(weights.Sum());
        for (int index = 0, sum = 0; index < weights.Length; index++)
            if (roll < (sum += weights[index])) return index;
        return 0;
    }

    private void TraceWeights(int[] colourWeights, int[] cellsByGroups)
    {
        if (trace is null) return;

        trace($"min = {colourWeights.Length}");
        trace($"CellCount: {string.Join(" -- ", cellsByGroups)}");
        trace($"Color: {colourWeights.Sum()} -- {string.Concat(colourWeights.Select((_, k) => $"{colourWeights[..^k].Sum()} -- "))}");
    }
}

namespace Brovanta.Game.Board.Rules;

/// <summary>Which places of a grid hold a cell, row by row from the top. Odd columns stand half a row higher.</summary>
public sealed record BoardShape(int SizeX, int SizeY, IReadOnlyList<bool> HasCell)
{
    /// <summary>The distance between columns, in world units.</summary>
    public const float SpaceX = 0.675f;

    /// <summary>The distance between rows.</summary>
    public const float SpaceY = 0.8f;

    private static readonly (int Row, int Column)[] OddSteps = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, 0)];
    private static readonly (int Row, int Column)[] EvenSteps = [(-1, 0), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];

    public IEnumerable<int> Indexes => Enumerable.Range(0, HasCell.Count).Where(index => HasCell[index]);

    /// <summary>Reads "SizeX,SizeY;" and then a value for each place, where a negative one is a hole.</summary>
    public static BoardShape Parse(string text)
    {
        var fields = text.Split(';').Select(field => field.Split(',').Select(LevelText.Number).ToArray()).ToArray();
        return fields is [[var sizeX and > 0, var sizeY], var values] && values.Length == sizeX * sizeY
            ? new BoardShape(sizeX, sizeY, [.. values.Select(value => value >= 0)])
            : throw new FormatException($"\"{text}\" is no board shape.");
    }

    /// <summary>The cells that touch a place, in the fixed order on which the rules' ties depend.</summary>
    public IEnumerable<int> NeighboursOf(int index)
    {
        var (row, column) = Math.DivRem(index, SizeX);
        foreach (var step in column % 2 == 1 ? OddSteps : EvenSteps)
        {
            var (r, c) = (row + step.Row, column + step.Column);
            if (r >= 0 && r < SizeY && c >= 0 && c < SizeX && HasCell[r * SizeX + c]) yield return r * SizeX + c;
        }
    }

    /// <summary>Where a place lies on the board, in world units from its middle, y up.</summary>
    public Vector2 PositionOf(int index)
    {
        var (row, column) = Math.DivRem(index, SizeX);
        return new Vector2(SpaceX * (column - (SizeX - 1) / 2f), SpaceY * (column % 2 * 0.5f + (SizeY - 1) / 2f - row));
    }

    public override string ToString() => $"{SizeX},{SizeY};{string.Join(',', HasCell.Select(has => has ? "1" : "-1"))}";
}

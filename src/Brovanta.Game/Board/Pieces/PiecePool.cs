using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>The piece objects: those on the stage, and those that wait to be used again.</summary>
public sealed class PiecePool(Node stage)
{
    private readonly List<CellHexa> inUse = [];
    private readonly Stack<CellHexa> free = new();
    private readonly PieceArt?[,] arts = new PieceArt?[DataHexa.ColorCount, 60];

    public IReadOnlyList<CellHexa> InUse => inUse;

    public CellHexa GetACellHexa(int colorId, CellLane lane, int slot)
    {
        var piece = stage.Add(free.TryPop(out var idle) ? idle : new CellHexa(this));
        inUse.Add(piece);
        piece.Reset(colorId, lane, slot);
        return piece;
    }

    /// <summary>Takes a piece off the stage. The moves that it still had are dropped before it is used again.</summary>
    public void Free(CellHexa piece)
    {
        if (!inUse.Remove(piece)) return;
        piece.Destroy();
        free.Push(piece);
    }

    public void FreeAll()
    {
        while (inUse.Count > 0) Free(inUse[^1]);
    }

    /// <param name="angle">Whole degrees, under 60.</param>
    internal PieceArt ArtOf(int colorId, float angle) => arts[colorId, (int)angle] ??= new PieceArt(colorId, angle);

    internal void Advance()
    {
        // Backwards, because a piece that has vanished takes itself out.
        for (var i = inUse.Count - 1; i >= 0; i--) inUse[i].Advance();
    }
}

using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Level;

/// <summary>
/// Goes once through the opening of a level, away from the scene. Reading the tables and compiling this code would otherwise
/// hold up the frame in which the first level appears.
/// </summary>
internal static class LevelWarmUp
{
    private const int SampleLevel = 300;

    public static void Run()
    {
        var (board, tray, camera) = (LevelText.Parse(LevelHexa.ListLevel[SampleLevel]), new Tray(), new BoardCamera());
        new TrayGenerator(new Random(0)).CreateNextDataBottomCell(tray, board, 0);
        camera.Fit(board.Shape);
        var floor = new SlabArt(board.Shape, camera.Middle, camera.Reach, camera.Angle);
        Sprite.Rasterise(floor, floor.Extent, 1).Image.Dispose();
        new DropPreview().CheckCellNearTest(board, tray.Slots[0], board.Cells.First(cell => cell.IsFree));
    }
}

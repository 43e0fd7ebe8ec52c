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

    /// <summary>What it warms belongs to the process, so the process does it once, whatever number of games it runs.</summary>
    private static readonly Lazy<Task> Once = new(() => Task.Run(GoThrough));

    /// <summary>
    /// Starts it. No game waits for it, so it is not the scene's background work, which a host that runs faster than real
    /// time would slow its frames down for.
    /// </summary>
    public static void Start() => _ = Once.Value;

    private static void GoThrough()
    {
        var (board, tray, camera) = (LevelText.Parse(LevelHexa.ListLevel[SampleLevel]), new Tray(), new BoardCamera());
        new TrayGenerator(new Random(0)).CreateNextDataBottomCell(tray, board, 0);
        camera.Fit(board.Shape);
        var floor = new SlabArt(board.Shape, camera.Middle, camera.Reach, camera.Angle);
        Sprite.Rasterise(floor, floor.Extent, 1).Image.Dispose();
        new DropPreview().CheckCellNearTest(board, tray.Slots[0], board.Cells.First(cell => cell.IsFree));
    }
}

namespace Brovanta.Game.Screens.Frames;

/// <summary>What the frame shop has on offer.</summary>
public static class ReplaceFrameScene
{
    /// <summary>In vellets, by frame id. The first frame is the player's from the start.</summary>
    public static IReadOnlyList<int> ListCost { get; } = [0, 1500, 2500, 4000, 5000, 6000, 7500, 9000, 11000, 15000];
}

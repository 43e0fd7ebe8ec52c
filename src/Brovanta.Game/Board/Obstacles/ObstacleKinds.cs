/*
 * Holds one fixed description for each kind of cell, read through All in legend order or through
 * Of by kind. BoardEffects builds its debris from All and finds break sounds through Of. The
 * overlays reduce the board's angle by the symmetry of their art, so that turns that look alike
 * give equal records. Static initialisers run from top to bottom, so the kinds must stand above
 * All, and All above ByKind.
 */
using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Board.Obstacles;

/// <summary>The description of every kind of cell. Their order is that of the level editor's key legend.</summary>
public static class ObstacleKinds
{
    /// <summary>
    /// A hexagon repeats every 60 degrees and the marks on the ice don't turn, so 75 and 15 degrees
    /// give the same art.
    /// </summary>
    public static ObstacleKind Ice { get; } = new(Obstacle.Ice)
    {
        Overlay = sight => new IceArt(sight.Layers, sight.Pieces, sight.Angle % 60),
        Debris = new(new Vector2(40, 26), 0xFFEAFAFF, 0xFFA8E0FF, 0xFF7CC8F5),
        BreakSound = () => SoundController.Instance.PlaySoundIceBreak(),
        Brushes = [new("Z", "Add Ice: 1", "More ice", 1), new("A", "Add Ice: -1", "Less ice", -1)],
        Notice = new("ice", 1),
        Share = new(565, 49, 3.2, 6, [8, 24, 18, 16, 30, 17, 20, 22, 11, 13]),
    };

    /// <summary>
    /// No layers give no art, since WoodArt would have no top face to lay its marks on.
    /// </summary>
    public static ObstacleKind Wood { get; } = new(Obstacle.Wood)
    {
        Overlay = sight => sight.Layers > 0 ? new WoodArt(sight.Layers, sight.Angle % 180) : null,
        Debris = new(new Vector2(64, 20), 0xFFE0A262, 0xFFB06F32, 0xFF7E4A1F),
        BreakSound = () => SoundController.Instance.PlaySoundWoodBreak(),
        Brushes = [new("X", "Add Wood: 1", "More wood", 1), new("S", "Add Wood: -1", "Less wood", -1)],
        Notice = new("wood", 0),
        Share = new(464, 39, 2.3, 6, [14, 16, 22, 20, 20, 24, 24, 23, 17, 19]),
    };

    public static ObstacleKind Lock { get; } = new(Obstacle.Lock)
    {
        Well = PlateLook.Closed,
        HasBadge = true,
        Brushes = [new("C", "Lock", "Lock")],
        Share = new(3401, 6, 3.6, 8, [83, 99, 99, 100, 100, 93, 98, 98, 98, 100]),
    };

    /// <summary>
    /// Its art takes no angle, and without a break sound its tufts fly off in silence.
    /// </summary>
    public static ObstacleKind Grass { get; } = new(Obstacle.Grass)
    {
        Well = PlateLook.Turf,
        Overlay = sight => new GrassArt(sight.Pieces),
        Debris = new(new Vector2(40, 13), 0xFFA4F06A, 0xFF4CC24A, 0xFF2C9040),
        Brushes = [new("V", "Grass", "Grass")],
        Notice = new("grass", 2),
        Share = new(315, 99, 1.6, 4, [1, 26, 27, 15, 15, 22, 23, 12, 22, 21]),
    };

    public static ObstacleKind Watch { get; } = new(Obstacle.Watch)
    {
        Well = PlateLook.Closed,
        HasBadge = true,
        Share = new(2354, 3, 2.9, 6, [84, 78, 81, 83, 74, 75, 78, 85, 79, 79]),
    };

    /// <summary>A plain cell: its brush empties a cell, and its share is of the stacks that levels start with.</summary>
    public static ObstacleKind None { get; } = new(Obstacle.None)
    {
        Brushes = [new("R", "Remove", "Remove")],
        Share = new(6003, 1, 6.1, 12, [99, 100, 100, 100, 100, 100, 100, 100, 100, 100]),
    };

    public static IReadOnlyList<ObstacleKind> All { get; } = [Ice, Wood, Lock, Grass, Watch, None];

    /// <summary>
    /// Sorting by enum value makes position equal value, which Of needs; it holds only while All
    /// has each value once, from 0 without gaps.
    /// </summary>
    private static readonly ObstacleKind[] ByKind = [.. All.OrderBy(kind => kind.Kind)];

    public static ObstacleKind Of(TypeLane kind) => ByKind[(int)kind];
}

using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Obstacles;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Board.Pieces;

/// <summary>All that plays over the board: debris, sparks, the score flyers and the hammer.</summary>
public sealed class BoardEffects : Node
{
    public const float SwingTime = 0.2f;

    private readonly Dictionary<TypeLane, Particles> debris = [];
    private readonly Particles sparks;
    private readonly Particles[] chips;
    private readonly List<Vellet> listVellet = [];
    private readonly Node hammer;

    public BoardEffects()
    {
        foreach (var kind in ObstacleKinds.All)
            if (kind.Debris is { } pieces) debris[kind.Kind] = AddDebris(pieces.Size, pieces.Colours);
        chips = [.. PieceColours.All.Select(look => AddDebris(new Vector2(44, 28), look.Light, look.Body, look.Shade))];
        sparks = Add(new Particles(Bursts.Sparkles));

        // The node is the end of the handle, about which the hammer swings.
        hammer = this.AddGroup().Hidden();
        hammer.AddIcon("hammer", 280).At(0, 120).Angle = 38;
    }

    public bool IsBusy => hammer.Active || listVellet.Exists(flyer => flyer.Active);

    public void Sparkle(Vector2 at, int count = 12) => sparks.Burst(count, at);

    /// <summary>Throws up the debris of a layer of an obstacle, with its sound.</summary>
    public void Break(TypeLane obstacle, Vector2 at)
    {
        debris.GetValueOrDefault(obstacle)?.Burst(14, at);
        ObstacleKinds.Of(obstacle).BreakSound?.Invoke();
    }

    /// <summary>Throws up the chips of a smashed piece.</summary>
    public void Shatter(CellHexa piece) => chips[piece.ColorId].Burst(3, piece.Position.AsVector2());

    public Vellet GetAVellet()
    {
        if (listVellet.Find(flyer => !flyer.Active) is { } idle) return idle;

        listVellet.Add(Add(new Vellet(this)));
        return listVellet[^1];
    }

    public void Swing(Vector2 target, Action impact)
    {
        hammer.StopRoutines();
        (hammer.Active, hammer.Angle) = (true, -10);
        hammer.At(target.X + 190, target.Y + 60).RotateTo(85, SwingTime, Ease.InQuad).Then(() =>
        {
            Sparkle(target, 18);
            impact();
            hammer.After(SwingTime, () => hammer.Active = false);
        });
    }

    /// <summary>Drops whatever is under way, for a new board.</summary>
    public void Clear()
    {
        hammer.Active = false;
        foreach (var flyer in listVellet) flyer.Active = false;
    }

    private Particles AddDebris(Vector2 size, params SKColor[] colors) =>
        Add(new Particles(new ParticleStyle([.. colors.Select(color => new PlateArt(color, 6))], size)
        {
            Life = (0.7f, 1.2f),
            Speed = (350, 900),
            Direction = (35, 145),
            Spin = (-500, 500),
            Spread = new Vector2(55, 30),
            Gravity = 2600,
        }));
}

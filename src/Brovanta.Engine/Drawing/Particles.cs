using System.Runtime.InteropServices;

namespace Brovanta.Engine.Drawing;

/// <summary>How the particles of a burst look and fly. Pairs are the least and the most of a random value.</summary>
public sealed record ParticleStyle(IReadOnlyList<Art> Looks, Vector2 Size)
{
    public (float, float) Life { get; init; } = (0.5f, 0.9f);

    public (float, float) Speed { get; init; } = (200, 600);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float, float) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float, float) Spin { get; init; } = (-240, 240);

    public (float, float) Zoom { get; init; } = (0.6f, 1);

    /// <summary>Half the size of the box in which they appear.</summary>
    public Vector2 Spread { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of the speed lost in a second.</summary>
    public float Drag { get; init; }

    /// <summary>Turns them over as they fly, like scraps of paper.</summary>
    public bool Flutters { get; init; }
}

/// <summary>Short-lived sprites that fly out, fall and fade. They vanish when the node is switched off.</summary>
public sealed class Particles : Graphic
{
    private readonly List<Particle> particles = [];
    private readonly ParticleStyle style;

    // Decoration draws from a source of its own, so that it never changes the game's luck.
    private readonly Random random;
    private SKRect bounds;

    public Particles(ParticleStyle style)
    {
        this.style = style;
        random = new Random(Scene.Components.NextOrder());
        Attach(new Mover(this));
    }

    public int Count => particles.Count;

    public override SKRect Bounds => bounds;

    public override IEnumerable<SpriteKey> Sprites => style.Looks.Select(look => new SpriteKey(look, style.Size));

    public void Burst(int count, Vector2 at = default)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(style.Direction)));
            particles.Add(new Particle
            {
                Look = style.Looks[random.Next(style.Looks.Count)],
                Position = at + style.Spread * new Vector2(Pick((-1, 1)), Pick((-1, 1))),
                Velocity = new Vector2(cos, sin) * Pick(style.Speed),
                Angle = Pick((0, 360)),
                Spin = Pick(style.Spin),
                Zoom = Pick(style.Zoom),
                Life = Pick(style.Life),
            });
        }
    }

    public override void Draw(DrawContext context)
    {
        var outer = context.Canvas.TotalMatrix;
        foreach (var particle in particles)
        {
            var flutter = style.Flutters ? MathF.Cos(particle.Angle / 25) : 1;
            context.Canvas.SetMatrix(outer);
            context.Canvas.Translate(particle.Position.X, -particle.Position.Y);
            context.Canvas.RotateDegrees(particle.Angle);
            context.Canvas.Scale(particle.Zoom, particle.Zoom * flutter);
            context.DrawArt(particle.Look, style.Size, opacity: Math.Min(1, 3 * (1 - particle.Age / particle.Life)));
        }
    }

    private float Pick((float Least, float Most) range) => random.Range(range.Least, range.Most);

    private void Advance(float seconds)
    {
        if (particles.Count == 0) return;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * MathF.Exp(-style.Drag * seconds) - new Vector2(0, style.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            (min, max) = (Vector2.Min(min, particle.Position), Vector2.Max(max, particle.Position));
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        var reach = style.Size.Length() * style.Zoom.Item2 / 2;
        bounds = particles.Count == 0 ? default : new SKRect(min.X - reach, -max.Y - reach, max.X + reach, -min.Y + reach);
        Invalidate();
    }

    private struct Particle
    {
        public Art Look;
        public Vector2 Position, Velocity;
        public float Angle, Spin, Zoom, Age, Life;
    }

    private sealed class Mover(Particles owner) : Component
    {
        protected internal override void Update() => owner.Advance(Scene.DeltaTime);

        protected internal override void OnDisable()
        {
            owner.particles.Clear();
            owner.bounds = default;
        }
    }
}

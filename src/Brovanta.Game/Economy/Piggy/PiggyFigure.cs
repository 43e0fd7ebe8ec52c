/*
 * Builds the piggy from nested groups and animates it with named sets of keyframe tracks. The
 * constructor places the parts, wraps each movable property in a small local function, and hands
 * these to the player as the targets of the tracks. Callers then choose a set by name through
 * Anim.
 */
namespace Brovanta.Game.Economy.Piggy;

/// <summary>The piggy. It can be "idle" or "full", look up for coins ("an1") and gulp one ("an2").</summary>
public sealed class PiggyFigure : Node
{
    public PiggyFigure(float size)
    {
        // The parts are placed in the units of the drawings, whose box is 128 wide; the body squashes about its feet.
        var unit = size / 128;
        var body = this.AddGroup().At(0, -56 * unit);
        var coin = body.AddIcon("coin", 38 * unit);
        var tail = body.AddGroup().At(-48 * unit, 54 * unit);
        tail.AddIcon("piggy-tail", 32 * unit);
        // The picture's +56 cancels the group's -56, so it stays centred on the figure while the
        // group's origin lies 56 units lower, at the feet.
        body.AddIcon("piggy-body", size).At(0, 56 * unit);
        var eye = body.AddPlate(Palette.Navy, 10 * unit, 11 * unit, size).At(24 * unit, 56 * unit);
        eye.AddPlate(Palette.White, 3.5f * unit, 3.5f * unit, size).At(1.5f * unit, 2 * unit);

        void Squash(float by) => body.Scale = new Vector3(1 + by, 1 - by, 1);
        // Sets the height outright rather than adding to it: 0 gives the resting -56 units and 8
        // gives -48, so a track must end at 0 to land.
        void Hop(float by) => body.Y = (by - 56) * unit;
        void Blink(float open) => eye.Scale = new Vector3(1, open, 1);
        void Wag(float angle) => tail.Angle = angle;
        void Tilt(float angle) => body.Angle = angle;
        void Raise(float by) => coin.At(-7 * unit, (58 + by) * unit);
        // The coin has had no position until now, and "idle" has no Raise track that would give it
        // one.
        Raise(0);

        Anim = Attach(new KeyframePlayer(new Dictionary<string, Track[]>
        {
            ["idle"] =
            [
                new(Squash, (0, 0), (0.7f, 0.025f), (1.4f, 0), (3.2f, 0)),
                new(Blink, (0, 1), (2, 1), (2.1f, 0.1f), (2.2f, 1)),
                new(Wag, (0, 0), (0.3f, 14), (0.6f, -8), (0.9f, 0)),
            ],
            ["full"] =
            [
                new(Squash, (0, 0), (0.2f, 0.08f), (0.4f, -0.05f), (0.7f, 0.06f), (0.9f, 0), (1.8f, 0)),
                new(Hop, (0, 0), (0.2f, 0), (0.45f, 8), (0.7f, 0)),
                new(Raise, (0, 0), (0.2f, 0), (0.5f, 40), (1.3f, 34), (1.7f, 0)),
                new(Wag, (0, 0), (0.2f, 16), (0.4f, -12), (0.6f, 16), (0.8f, 0)),
            ],
            ["an1"] = [new(Tilt, (0, 0), (0.25f, 7), (0.6f, 0)), new(Blink, (0, 1), (0.25f, 1.25f), (0.6f, 1))],
            ["an2"] = [new(Squash, (0, 0), (0.06f, 0.06f), (0.15f, 0)), new(Wag, (0, 0), (0.07f, 18), (0.15f, 0))],
        }));
        Anim.SetAnimation("idle", loop: true);
    }

    public KeyframePlayer Anim { get; }
}

/*
 * Draws a toned panel with slowly turning rays and twinkles over it, as a backdrop to which the
 * caller adds its prize.
 */
using Brovanta.Game.Theme.Motion;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Rewards;

/// <summary>A lit stage at the top of a dialog, on which its prize stands.</summary>
public sealed class Showcase : Node
{
    public Showcase(Tone tone, float width, float height)
    {
        this.AddImage(new StageArt(tone), width, height);
        // The rays are a square of 0.92 times the width, which at 730 by 480 is about 672 and
        // taller than the stage, so the clipping node cuts them off.
        Add(new Node { ClipsChildren = true }).Sized(width, height).Add(new Image(new LightArt(Palette.White.WithAlpha(170), Rays: 12)))
            .Sized(width * 0.92f, width * 0.92f).Attach(new SelfRotation(-10));
        this.AddTwinkles(width * 0.9f, height * 0.85f);
    }

    private sealed record StageArt(Tone Tone) : Art
    {
        public override void Draw(SKCanvas canvas, SKSize size)
        {
            canvas.FillRound(SKRect.Create(size), 40, Tone.Lip, Tone.Bottom);
            canvas.StrokeRound(SKRect.Create(size), 40, 5, Tone.Ink.WithAlpha(90));
        }
    }
}

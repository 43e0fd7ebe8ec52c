/*
 * Checks which sprites the cache gives up when it holds more than its budget. Sprites are asked
 * for with Get, Trim is told what is on the screen, and the Rasterised counter shows whether a
 * later Get found its sprite or had to draw it again.
 */
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Widgets;
using SkiaSharp;

namespace Brovanta.Tests.Engine;

public sealed class SpriteBudgetTests : BareScene
{
    [Fact]
    public void Art_on_the_screen_outlasts_newer_art_that_is_not_when_the_sprites_outgrow_their_budget()
    {
        // A card that stands still on the screen, drawn once; then other art is made, far more than the budget holds.
        var card = Scene.Root.Add(new Image(new Square(SKColors.Gold))).Sized(200, 200);
        var inSight = new DisplayList();
        inSight.Collect(Scene);
        // At four bytes a pixel the card takes 160,000 bytes and the twenty squares 800,000
        // together, so trimming has to drop some.
        using var sprites = new SpriteCache(1, 400_000, Scene.Background);
        sprites.Get(new SpriteKey(card.Art!, card.Size), canWait: true);
        for (var i = 0; i < 20; i++) sprites.Get(new SpriteKey(new Square(new SKColor((byte)i, 0, 0)), new Vector2(100)), canWait: true);

        sprites.Trim(inSight);
        var before = sprites.Rasterised;
        sprites.Get(new SpriteKey(card.Art!, card.Size), canWait: true);
        // The card is the oldest sprite, yet it was kept because the list given to Trim contains
        // it.
        Assert.Equal(before, sprites.Rasterised);

        // Art that has gone from the screen ages as before.
        sprites.Trim(new DisplayList());
        for (var i = 20; i < 40; i++) sprites.Get(new SpriteKey(new Square(new SKColor((byte)i, 0, 0)), new Vector2(100)), canWait: true);
        sprites.Trim(new DisplayList());
        sprites.Get(new SpriteKey(card.Art!, card.Size), canWait: true);
        // Twenty new colours were drawn, and the card once more, since with an empty list its age
        // counted again.
        Assert.Equal(before + 21, sprites.Rasterised);
    }

    private sealed record Square(SKColor Color) : Art
    {
        public override void Draw(SKCanvas canvas, SKSize size)
        {
            using var paint = new SKPaint { Color = Color };
            canvas.DrawRect(SKRect.Create(size), paint);
        }
    }
}

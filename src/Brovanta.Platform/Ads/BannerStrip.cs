using SkiaSharp;

namespace Brovanta.Platform.Ads;

/// <summary>The placeholder along the bottom edge, in the room that the screens keep free for it.</summary>
internal sealed class BannerStrip : Node
{
    private const float Height = 96;

    private readonly Solid strip;

    public BannerStrip()
    {
        Y = (Height - Viewport.Height) / 2;
        strip = Add(new Solid(Palette.White)).Sized(Viewport.Width, Height);
        this.AddIcon("video", 68).At(-440, 0);
        this.AddText("Ads.Banner", Lettering.OnCream(34) with { Color = Tone.Grey.Lip }, 760);
    }

    public SKColor Background { get => strip.Color; set => strip.Color = value; }
}

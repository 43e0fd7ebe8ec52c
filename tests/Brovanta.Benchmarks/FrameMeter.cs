// A benchmark's timer.
#pragma warning disable RS0030
using System.Diagnostics;
using Brovanta.Engine.Drawing;
using SkiaSharp;

namespace Brovanta.Benchmarks;

/// <summary>Draws every frame of a launched game as the window would, and times each from its first step to its last pixel.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly PlaytestDriver game;
    private readonly SKBitmap pixels;
    private readonly List<double> milliseconds = [];
    private long started;
    private long allocatedBefore;
    private long allocated;

    /// <summary>The window of a player's phone, and of a high-density laptop screen.</summary>
    public static (int Width, int Height)[] Windows { get; } = [(540, 960), (1080, 1920)];

    public FrameMeter(PlaytestDriver game, int width = 540, int height = 960)
    {
        this.game = game;
        game.Scene.Viewport.Resize(width, height);
        pixels = new SKBitmap(width, height);
        Renderer = new Renderer(game.Scene);
        Renderer.Draw(pixels);
        var prepared = Renderer.PrepareSprites();
        SpinWait.SpinUntil(() => prepared.IsCompleted);
        game.FrameStarting += Start;
        game.FrameEnded += End;
    }

    public Renderer Renderer { get; }

    public double Worst => milliseconds.Max();

    public int Frames => milliseconds.Count;

    public double Percentile99 => milliseconds.Order().ElementAt((int)((milliseconds.Count - 1) * 0.99));

    public double BytesPerFrame => (double)allocated / milliseconds.Count;

    /// <summary>Forgets the frames so far.</summary>
    public void Restart()
    {
        milliseconds.Clear();
        allocated = 0;
    }

    public void Dispose()
    {
        game.FrameStarting -= Start;
        game.FrameEnded -= End;
        Renderer.Dispose();
        pixels.Dispose();
    }

    private void Start() => (allocatedBefore, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    private void End()
    {
        Renderer.Draw(pixels);
        var elapsed = Stopwatch.GetElapsedTime(started);
        allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        milliseconds.Add(elapsed.TotalMilliseconds);
    }
}

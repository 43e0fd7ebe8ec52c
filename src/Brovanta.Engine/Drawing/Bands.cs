namespace Brovanta.Engine.Drawing;

/// <summary>
/// Draws a frame into a bitmap. A small change is drawn straight away; a large one is recorded, then played in strips of
/// rows side by side on the machine's cores, each clipped to its own pixels, so that no two threads touch one.
/// </summary>
internal sealed class Bands : IDisposable
{
    /// <summary>Below this many pixels, recording a frame and waking other threads would cost more than it saves.</summary>
    private const long LeastSharedPixels = 16 * 1024;

    /// <summary>A thinner strip costs more in going through the frame's drawing than its few rows save.</summary>
    private const int LeastRows = 16;

    /// <summary>More strips than threads, so that a thread with light rows takes over those of a busy one.</summary>
    private const int StripsPerThread = 2;

    private readonly SKPictureRecorder recorder = new();
    private readonly List<SKCanvas> canvases = [];
    private readonly List<SKRectI> strips = [];
    private readonly Action<int> playStrip;
    private (SKBitmap? Bitmap, IntPtr Handle) target;
    private SKRectI shared;
    private SKPicture? picture;
    private bool isRecording;

    public Bands() => playStrip = PlayStrip;

    /// <summary>A canvas on the whole bitmap, for a frame that is not shared out.</summary>
    public SKCanvas Whole(SKBitmap bitmap)
    {
        Follow(bitmap);
        return Canvases(1)[0];
    }

    /// <summary>Whether the frame's <paramref name="areas"/> are worth sharing out; if so, they are cut into strips.</summary>
    public bool Share(SKBitmap bitmap, IReadOnlyList<SKRectI> areas)
    {
        Follow(bitmap);
        strips.Clear();
        shared = SKRectI.Empty;
        var pixels = 0L;
        foreach (var area in areas)
        {
            shared = shared.IsEmpty ? area : SKRectI.Union(shared, area);
            pixels += (long)area.Width * area.Height;
        }

        var threads = Crew.Drawing.Threads;
        if (threads == 1 || pixels < LeastSharedPixels) return false;

        // Each area gets strips in proportion to its pixels, so that every strip has about as much to draw.
        foreach (var area in areas)
        {
            var count = (int)Math.Clamp(threads * StripsPerThread * area.Width * area.Height / pixels, 1, area.Height / LeastRows + 1);
            for (var i = 0; i < count; i++)
            {
                var (top, bottom) = (area.Top + area.Height * i / count, area.Top + area.Height * (i + 1) / count);
                strips.Add(new SKRectI(area.Left, top, area.Right, bottom));
            }
        }

        Canvases(strips.Count);
        return strips.Count > 1;
    }

    /// <summary>A canvas that records the shared frame, in place of what was recorded before.</summary>
    public SKCanvas Record()
    {
        if (isRecording) recorder.EndRecording().Dispose();
        isRecording = true;
        return recorder.BeginRecording(shared, useRTree: true);
    }

    /// <summary>Plays what was recorded, each strip on whichever thread is free.</summary>
    public void Play()
    {
        isRecording = false;
        using (picture = recorder.EndRecording()) Crew.Drawing.Run(strips.Count, playStrip);
        picture = null;
    }

    public void Dispose()
    {
        Forget();
        recorder.Dispose();
    }

    private void PlayStrip(int strip)
    {
        var canvas = canvases[strip];
        var saved = canvas.Save();
        canvas.ClipRect(strips[strip]);
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A canvas for each strip, all on the same pixels; made before the strips are shared out.</summary>
    private List<SKCanvas> Canvases(int needed)
    {
        while (canvases.Count < needed) canvases.Add(new SKCanvas(target.Bitmap));
        return canvases;
    }

    private void Follow(SKBitmap bitmap)
    {
        // The canvases keep the old bitmap's pixels alive until they are disposed here.
        var now = (bitmap, bitmap.Handle);
        if (now == target) return;

        Forget();
        target = now;
    }

    private void Forget()
    {
        foreach (var canvas in canvases) canvas.Dispose();
        canvases.Clear();
        target = default;
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brovanta.Engine.Drawing;

/// <summary>A piece of art at the size of its box, in units.</summary>
public readonly record struct SpriteKey(Art Art, Vector2 Size);

/// <summary>Rasterised art at one scale. When it outgrows its budget, what has gone unused the longest is dropped.</summary>
public sealed class SpriteCache(float scale, long budgetBytes, BackgroundWork background) : IDisposable
{
    private static readonly TimeSpan MostPerFrame = TimeSpan.FromMilliseconds(6);

    private readonly ConcurrentDictionary<SpriteKey, bool> requested = new();
    private readonly ConcurrentDictionary<SpriteKey, Sprite> sprites = new();
    private readonly List<SpriteKey> passing = [];
    private readonly List<SpriteKey> gathered = [];
    private readonly Lock retiring = new();
    private List<SKImage> retired = [];
    private (long LastUse, SpriteKey Key)[] ages = new (long, SpriteKey)[256];
    private TimeSpan spentInFrame;
    private long bytes;
    private long clock;
    private long rasterised;
    private long arrived;
    private volatile bool isDisposed;

    public float Scale => scale;

    /// <summary>How many sprites have been rasterised so far.</summary>
    public long Rasterised => Interlocked.Read(ref rasterised);

    /// <summary>How many sprites asked for with <see cref="Request"/> have come, so that what waits for them can be drawn again.</summary>
    public long Arrived => Interlocked.Read(ref arrived);

    /// <summary>While set, art that the frame would have rasterised is only noted, for <see cref="RasteriseGathered"/>.</summary>
    public bool IsGathering { get; set; }

    public bool HasRoom => !isDisposed && Interlocked.Read(ref bytes) < budgetBytes * 3 / 4;

    /// <summary>The sprite; or none, when the frame cannot wait for it, and then it is rasterised on another thread.</summary>
    public Sprite? Get(SpriteKey key, bool canWait)
    {
        if (!sprites.TryGetValue(key, out var sprite))
        {
            if (!canWait && !key.Art.IsInMotion && (key.Art.IsSlow || spentInFrame > MostPerFrame))
            {
                Request(key);
                return null;
            }

            if (IsGathering)
            {
                gathered.Add(key);
                return null;
            }

            // The budget is of the machine's own time spent rasterising, which no scene's clock measures.
#pragma warning disable RS0030
            var started = Stopwatch.GetTimestamp();
            sprite = Add(key);
            spentInFrame += Stopwatch.GetElapsedTime(started);
#pragma warning restore RS0030
            if (key.Art.IsPassing) passing.Add(key);
        }

        sprite.LastUse = ++clock;
        return sprite;
    }

    /// <summary>Rasterises, side by side on all cores, the art noted while gathering; false if there was none.</summary>
    public bool RasteriseGathered()
    {
        if (gathered.Count == 0) return false;

#pragma warning disable RS0030 // The machine's own time, as above.
        var started = Stopwatch.GetTimestamp();
#pragma warning restore RS0030
        var keys = gathered.Distinct().ToArray();
        gathered.Clear();

        // Art that fails is drawn again in the frame itself, where its fault is reported.
        Crew.Drawing.Run(keys.Length, piece =>
        {
            try
            {
                Prepare(keys[piece]);
            }
            catch (Exception)
            {
            }
        });
#pragma warning disable RS0030
        spentInFrame += Stopwatch.GetElapsedTime(started);
#pragma warning restore RS0030
        foreach (var key in keys)
            if (key.Art.IsPassing) passing.Add(key);
        return true;
    }

    /// <summary>Has a sprite rasterised on another thread, unless it is there or on its way.</summary>
    public void Request(SpriteKey key)
    {
        if (sprites.ContainsKey(key) || !requested.TryAdd(key, true)) return;

        // Art that fails to draw stays on the list, so that it is not tried again in every frame.
        background.Run(() =>
        {
            Prepare(key);
            requested.TryRemove(key, out _);
            Interlocked.Increment(ref arrived);
        });
    }

    /// <summary>Rasterises ahead of need. Safe on any thread.</summary>
    public void Prepare(SpriteKey key)
    {
        if (!isDisposed && !sprites.ContainsKey(key)) Add(key);
    }

    /// <summary>Drops the sprites of a piece of art at every size. Called between frames.</summary>
    public void Forget(Art art)
    {
        foreach (var key in sprites.Keys)
            if (key.Art.Equals(art)) Remove(key);
        Retire();
    }

    /// <summary>Called between frames, when no sprite is in use. What <paramref name="inSight"/> shows goes last.</summary>
    /// <remarks>
    /// A sprite's age is counted from when it was last drawn, and what stands still on the screen is not drawn again: a
    /// picture's card, shown but untouched while the pictures behind it were made, went first and had to be made anew, in
    /// the frame that next showed it.
    /// </remarks>
    public void Trim(DisplayList inSight)
    {
        foreach (var key in passing) Remove(key);
        passing.Clear();
        spentInFrame = default;
        if (Interlocked.Read(ref bytes) <= budgetBytes)
        {
            Retire();
            return;
        }

        clock++;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(inSight.Items))
            foreach (var key in item.Graphic.Sprites)
                if (sprites.TryGetValue(key, out var shown)) shown.LastUse = clock;

        // The oldest go first, until a quarter of the budget is free; sorted in a kept array, as this comes often in a turn.
        var count = 0;
        foreach (var (key, sprite) in sprites)
        {
            if (count == ages.Length) Array.Resize(ref ages, 2 * count);
            ages[count++] = (sprite.LastUse, key);
        }

        Array.Sort(ages, 0, count, OldestFirst.Instance);
        for (var i = 0; i < count && !HasRoom; i++) Remove(ages[i].Key);
        Array.Clear(ages, 0, count);
        Retire();
    }

    public void Dispose()
    {
        isDisposed = true;
        foreach (var key in sprites.Keys) Remove(key);
        Retire();
    }

    private Sprite Add(SpriteKey key)
    {
        var made = Sprite.Rasterise(key.Art, key.Size, scale);
        Interlocked.Increment(ref rasterised);
        made.LastUse = clock;
        var kept = sprites.GetOrAdd(key, made);
        if (kept == made) Interlocked.Add(ref bytes, made.Bytes);
        else made.Image.Dispose();
        return kept;
    }

    private void Remove(SpriteKey key)
    {
        if (!sprites.TryRemove(key, out var sprite)) return;
        Interlocked.Add(ref bytes, -sprite.Bytes);
        lock (retiring) retired.Add(sprite.Image);
    }

    /// <summary>Frees the pixels of the sprites dropped, on another thread: handing large blocks back takes time.</summary>
    private void Retire()
    {
        List<SKImage> images;
        lock (retiring)
        {
            if (retired.Count == 0) return;
            (images, retired) = (retired, []);
        }

        ThreadPool.UnsafeQueueUserWorkItem(static images => images.ForEach(image => image.Dispose()), images, preferLocal: false);
    }

    private sealed class OldestFirst : IComparer<(long LastUse, SpriteKey Key)>
    {
        public static readonly OldestFirst Instance = new();

        public int Compare((long LastUse, SpriteKey Key) x, (long LastUse, SpriteKey Key) y) => x.LastUse.CompareTo(y.LastUse);
    }
}

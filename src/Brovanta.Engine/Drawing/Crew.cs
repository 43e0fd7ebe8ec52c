namespace Brovanta.Engine.Drawing;

/// <summary>
/// Threads kept for drawing. A job is cut into numbered pieces, which the caller and the crew take one by one until
/// none is left; then the crew waits for the next job.
/// </summary>
internal sealed class Crew
{
    private static readonly Lazy<Crew> Kept = new(() => new Crew(Math.Clamp(Environment.ProcessorCount, 1, 8) - 1));

    private readonly Lock gate = new();

    /// <summary>Guards <see cref="wakes"/>. A waiting thread blocks at once rather than spinning first, as a semaphore does:
    /// the next job is most often a frame away, and seven threads spinning for it cost more than the drawing they share.</summary>
    private readonly object sleeping = new();

    private readonly int size;
    private int wakes;
    private volatile Job? current;

    private Crew(int size)
    {
        this.size = size;
        for (var i = 0; i < size; i++) new Thread(Serve) { IsBackground = true, Name = "Drawing" }.Start();
    }

    /// <summary>The one crew of the game, made when first needed; its threads wait, using no time, while there is no job.</summary>
    public static Crew Drawing => Kept.Value;

    /// <summary>How many threads share a job, the caller's among them.</summary>
    public int Threads => size + 1;

    /// <summary>Runs <paramref name="work"/> for every piece from 0 to <paramref name="pieces"/> − 1, and returns when all have run.</summary>
    /// <remarks>A second caller waits for the first one's job to end.</remarks>
    public void Run(int pieces, Action<int> work)
    {
        if (pieces <= 0) return;

        lock (gate) RunAlone(pieces, work);
    }

    private void RunAlone(int pieces, Action<int> work)
    {
        var job = new Job(work, pieces);
        current = job;
        if (Math.Min(size, pieces - 1) is > 0 and var woken) Wake(woken);
        job.Work();
        var wait = new SpinWait();
        while (Volatile.Read(ref job.Left) > 0) wait.SpinOnce(sleep1Threshold: -1);
        current = null;
        if (job.Fault is { } fault) throw new AggregateException(fault);
    }

    private void Wake(int threads)
    {
        lock (sleeping)
        {
            wakes += threads;
            for (var i = 0; i < threads; i++) Monitor.Pulse(sleeping);
        }
    }

    private void Serve()
    {
        while (true)
        {
            lock (sleeping)
            {
                while (wakes == 0) Monitor.Wait(sleeping);
                wakes--;
            }

            current?.Work();
        }
    }

    /// <summary>One job's pieces. A thread that wakes late finds its job done, or the next one, never a mix of the two.</summary>
    private sealed class Job(Action<int> work, int count)
    {
        private readonly int pieces = count;
        private int next = -1;

        /// <summary>Pieces not yet run to their end.</summary>
        public int Left = count;

        public Exception? Fault { get; private set; }

        public void Work()
        {
            for (var piece = Interlocked.Increment(ref next); piece < pieces; piece = Interlocked.Increment(ref next))
            {
                try
                {
                    work(piece);
                }
                catch (Exception e)
                {
                    Fault ??= e;
                }
                finally
                {
                    Interlocked.Decrement(ref Left);
                }
            }
        }
    }
}

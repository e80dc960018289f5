namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// Paints tiles on worker threads, the most urgent first, and of those the latest asked for, since a zoom soon leaves earlier
/// ones behind. It keeps most of the processor's cores free for the frames, which software OpenGL draws on them: its
/// rasteriser has a thread on each core and waits for the last of them, so a busy worker that holds one up holds up the frame.
/// With a worker for every two cores, a fifteen-core machine took over 5 ms to flush about one in ten of the zoom frames that
/// set the workers on a new scale; with one for every four, none of them, and the median frame was no slower.
/// </summary>
internal static class TilePainter
{
    /// <summary>A tile that nobody has asked for in so many frames is left unpainted, until somebody asks again.</summary>
    public const int StaleFrames = 2;

    private const int CoresPerWorker = 4;
    private const int MostWorkers = 8;

    public static readonly int Workers = Math.Clamp(Environment.ProcessorCount / CoresPerWorker, 1, MostWorkers);

    /// <summary>Stacks by urgency, the most urgent first; lists, which make no garbage once they have grown.</summary>
    private static readonly List<RasterTile>[] Orders = [[], [], []];

    /// <summary>The game thread's orders of this frame, handed over once the budget has made room for them.</summary>
    private static readonly List<(RasterTile Tile, TileUrgency Urgency)> Pending = [];

    private static readonly Worker OneWorker = new();

    private static readonly Lock Ordering = new();
    private static int running;

    /// <summary>What a worker's guard caught, for the game thread to log: kept as it is, since the guard must not allocate.</summary>
    private static Exception? failure;

    /// <summary>On the game thread: the workers get it at the next <see cref="HandOver"/>.</summary>
    public static void Order(RasterTile tile, TileUrgency urgency) => Pending.Add((tile, urgency));

    /// <summary>On the game thread: gives the workers the orders made since the last time.</summary>
    public static void HandOver()
    {
        if (Pending.Count == 0)
            return;

        RasterFigures.Enter(Ordering);
        try
        {
            foreach (var (tile, urgency) in Pending)
                Orders[TileUrgency.Now - urgency].Add(tile);
        }
        finally
        {
            Ordering.Exit();
        }

        for (var i = Math.Min(Pending.Count, Workers); i > 0; i--)
            StartWorker();
        Pending.Clear();
    }

    /// <summary>Whether no worker is running: for tests, which wait for the workers before they count.</summary>
    internal static bool IsIdle => Volatile.Read(ref running) == 0;

    /// <summary>What a worker's guard has caught since the last call, if anything.</summary>
    public static Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    private static void StartWorker()
    {
        if (Interlocked.Increment(ref running) <= Workers)
            ThreadPool.UnsafeQueueUserWorkItem(OneWorker, preferLocal: false);
        else
            Interlocked.Decrement(ref running);
    }

    private static void Work()
    {
        while (Next() is { } tile)
        {
            // A tile catches what fails in its painting; this is for anything else, which must not end the process either.
            try
            {
                tile.PaintOrdered();
            }
            catch (Exception caught)
            {
                Interlocked.CompareExchange(ref failure, caught, null);
            }
        }

        Interlocked.Decrement(ref running);

        // A tile ordered just before the count went down would otherwise wait for the next order.
        bool isOrdered;
        lock (Ordering)
            isOrdered = Array.Exists(Orders, static orders => orders.Count > 0);
        if (isOrdered)
            StartWorker();
    }

    private static RasterTile? Next()
    {
        lock (Ordering)
        {
            foreach (var orders in Orders)
            {
                if (orders.Count > 0)
                {
                    var tile = orders[^1];
                    orders.RemoveAt(orders.Count - 1);
                    return tile;
                }
            }
        }

        return null;
    }

    /// <summary>One work item serves for all, since it holds nothing.</summary>
    private sealed class Worker : IThreadPoolWorkItem
    {
        public void Execute() => Work();
    }
}

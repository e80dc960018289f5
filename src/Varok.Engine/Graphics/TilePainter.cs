using System.Collections.Concurrent;

namespace Varok.Engine.Graphics;

/// <summary>
/// Paints tiles on worker threads, the most urgent first, and of those the latest asked for, since a zoom soon leaves earlier
/// ones behind. It keeps some of the processor's cores free for the frames, which software OpenGL draws on them.
/// </summary>
internal static class TilePainter
{
    /// <summary>A tile that nobody has asked for in so many frames is left unpainted, until somebody asks again.</summary>
    public const int StaleFrames = 2;

    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
    /// <summary>By urgency, the most urgent first.</summary>
    private static readonly ConcurrentStack<RasterTile>[] Orders = [[], [], []];

    private static int running;

    public static void Order(RasterTile tile, TileUrgency urgency)
    {
        Orders[TileUrgency.Now - urgency].Push(tile);
        StartWorker();
    }

    private static void StartWorker()
    {
        if (Interlocked.Increment(ref running) <= Workers)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Work(), null);
        else
            Interlocked.Decrement(ref running);
    }

    private static void Work()
    {
        while (Next() is { } tile)
            tile.PaintOrdered();

        Interlocked.Decrement(ref running);

        // A tile ordered just before the count went down would otherwise wait for the next order.
        if (Array.Exists(Orders, static orders => !orders.IsEmpty))
            StartWorker();
    }

    private static RasterTile? Next()
    {
        foreach (var orders in Orders)
        {
            if (orders.TryPop(out var tile))
                return tile;
        }

        return null;
    }
}

using System.Runtime.InteropServices;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// Memory for painted pixels, kept for the next painting instead of given back. A large block that is given back is unmapped,
/// and its successor mapped and faulted in page by page; on a machine whose many cores all run the process, each of those costs
/// more than painting a tile. Blocks come in a few sizes, the smallest that of a full tile, and those of the spares together stay
/// within <see cref="SpareLimitBytes"/>. Any thread may take and return them. Returning, which Skia's release callback does,
/// neither allocates nor throws.
/// </summary>
internal static class PixelPool
{
    /// <summary>Below this, the C heap has room for the pixels among its own pages, and a pool would only waste memory.</summary>
    private const int LeastPooledBytes = 64 << 10;

    /// <summary>Each size is twice the last, up to a whole raster at its largest.</summary>
    private const int SizeClasses = 4;

    private static readonly int[] ClassBytes = Classes();
    private static readonly PixelBuffer?[] Spares = new PixelBuffer?[SizeClasses];
    private static readonly Lock Sparing = new();
    private static readonly Freer FreeingWork = new();
    private static long spareBytes;
    private static long liveBytes;

    /// <summary>Blocks waiting to be freed, chained through <see cref="PixelBuffer.Next"/>.</summary>
    private static PixelBuffer? toFree;

    private static int isFreeing;

    /// <summary>The most that spare blocks may hold, which the cache counts within its budget. The game thread sets it.</summary>
    public static long SpareLimitBytes { get; set; }

    public static long SpareBytes => Interlocked.Read(ref spareBytes);

    /// <summary>All blocks that are not yet given back, whoever holds them: tiles, workers, the spares.</summary>
    public static long LiveBytes => Interlocked.Read(ref liveBytes);

    /// <summary>
    /// Where blocks come from: the address of so many bytes that <see cref="Marshal.FreeHGlobal"/> gives back, or 0 when there is
    /// no memory. Tests put one in its place that fails when they say.
    /// </summary>
    internal static Func<int, nint> Allocate { get; set; } = AllocateFromHeap;

    /// <summary>What a block for so many bytes holds: a size class's whole, or just those bytes where it is not pooled.</summary>
    public static int BlockBytes(int bytes) => ClassOf(bytes) is var size and >= 0 ? ClassBytes[size] : bytes;

    /// <summary>A block for so many bytes. Throws <see cref="OutOfMemoryException"/> where there is no memory for it.</summary>
    public static PixelBuffer Take(int bytes)
    {
        var size = ClassOf(bytes);
        if (size >= 0)
        {
            RasterFigures.Enter(Sparing);
            try
            {
                if (TakeSpare(size) is { } spare)
                    return spare;
            }
            finally
            {
                Sparing.Exit();
            }
        }

        var capacity = size >= 0 ? ClassBytes[size] : bytes;
        var address = Allocate(capacity);
        if (address == 0)
            throw new OutOfMemoryException($"There was no memory for a block of {capacity >> 10} KB of pixels.");

        Interlocked.Add(ref liveBytes, capacity);
        return new PixelBuffer(size, capacity, address);
    }

    /// <summary>Keeps the block for the next painting if there is room among the spares, and frees it otherwise.</summary>
    public static void Return(PixelBuffer buffer)
    {
        if (buffer.SizeClass >= 0)
        {
            RasterFigures.Enter(Sparing);
            try
            {
                if (spareBytes + buffer.Capacity <= SpareLimitBytes)
                {
                    (buffer.Next, Spares[buffer.SizeClass]) = (Spares[buffer.SizeClass], buffer);
                    spareBytes += buffer.Capacity;
                    return;
                }
            }
            finally
            {
                Sparing.Exit();
            }
        }

        FreeElsewhere(buffer);
    }

    /// <summary>Gives back the spare blocks beyond a limit: those of the largest size first, as they are the rarest.</summary>
    public static void ShrinkTo(long limitBytes)
    {
        if (SpareBytes <= limitBytes)
            return;

        RasterFigures.Enter(Sparing);
        try
        {
            for (var size = SizeClasses - 1; size >= 0 && spareBytes > limitBytes; size--)
            {
                while (spareBytes > limitBytes && TakeSpare(size) is { } spare)
                    FreeElsewhere(spare);
            }
        }
        finally
        {
            Sparing.Exit();
        }
    }

    /// <summary>The first spare block of a size, taken off its list, if there is one. Under the lock of the spares.</summary>
    private static PixelBuffer? TakeSpare(int size)
    {
        if (Spares[size] is not { } spare)
            return null;

        (Spares[size], spare.Next) = (spare.Next, null);
        spareBytes -= spare.Capacity;
        return spare;
    }

    /// <summary>
    /// Unmapping takes long enough, on a machine with many cores, to be worth a thread of its own. The block counts as given back
    /// from here on. Where the work cannot be queued, the block is freed here and now.
    /// </summary>
    private static void FreeElsewhere(PixelBuffer buffer)
    {
        Interlocked.Add(ref liveBytes, -buffer.Capacity);
        Chain.Push(ref toFree, buffer);

        if (Interlocked.Exchange(ref isFreeing, 1) == 1)
            return;

        try
        {
            ThreadPool.UnsafeQueueUserWorkItem(FreeingWork, preferLocal: false);
        }
        catch (Exception)
        {
            // Queueing can fail only where memory has run out, and then the blocks are better freed at once.
            FreeAll();
        }
    }

    private static void FreeAll()
    {
        Volatile.Write(ref isFreeing, 0);
        for (var buffer = Interlocked.Exchange(ref toFree, null); buffer is not null;)
        {
            var next = buffer.Next;
            buffer.Free();
            buffer = next;
        }
    }

    private static nint AllocateFromHeap(int bytes)
    {
        try
        {
            return Marshal.AllocHGlobal(bytes);
        }
        catch (OutOfMemoryException)
        {
            return 0;
        }
    }

    private static int ClassOf(int bytes)
    {
        if (bytes <= LeastPooledBytes || bytes > ClassBytes[^1])
            return -1;

        var size = 0;
        while (ClassBytes[size] < bytes)
            size++;
        return size;
    }

    private static int[] Classes()
    {
        var sizes = new int[SizeClasses];
        sizes[0] = RasterTile.BytesFor(new SKRectI(0, 0, Raster.TilePixels, Raster.TilePixels));
        for (var i = 1; i < SizeClasses - 1; i++)
            sizes[i] = 2 * sizes[i - 1];
        sizes[^1] = RasterTile.BytesFor(new SKRectI(0, 0, Raster.LargestWholePixels, Raster.LargestWholePixels));
        return sizes;
    }

    /// <summary>One work item serves for all, since it holds nothing.</summary>
    private sealed class Freer : IThreadPoolWorkItem
    {
        public void Execute() => FreeAll();
    }
}

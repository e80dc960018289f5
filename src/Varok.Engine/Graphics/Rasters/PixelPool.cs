using System.Runtime.InteropServices;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// Memory for painted pixels, kept for the next painting instead of given back. A large block that is given back is unmapped,
/// and its successor mapped and faulted in page by page; on a machine whose many cores all run the process, each of those costs
/// more than painting a tile. Blocks come in a few sizes, the smallest that of a full tile, and those of the spares together stay
/// within <see cref="SpareLimitBytes"/>. Any thread may take and return them.
/// </summary>
internal static class PixelPool
{
    /// <summary>Below this, the C heap has room for the pixels among its own pages, and a pool would only waste memory.</summary>
    private const int LeastPooledBytes = 64 << 10;

    /// <summary>Each size is twice the last, up to a whole raster at its largest.</summary>
    private const int SizeClasses = 4;

    private static readonly int[] ClassBytes = Classes();
    private static readonly Stack<PixelBuffer>[] Spares = [.. ClassBytes.Select(_ => new Stack<PixelBuffer>())];
    private static readonly Lock Sparing = new();
    private static long spareBytes;

    /// <summary>The most that spare blocks may hold, which the cache counts within its budget. The game thread sets it.</summary>
    public static long SpareLimitBytes { get; set; }

    public static long SpareBytes => Interlocked.Read(ref spareBytes);

    public static PixelBuffer Take(int bytes)
    {
        var size = ClassOf(bytes);
        if (size >= 0)
        {
            RasterFigures.Enter(Sparing);
            try
            {
                if (Spares[size].TryPop(out var spare))
                {
                    spareBytes -= spare.Capacity;
                    return spare;
                }
            }
            finally
            {
                Sparing.Exit();
            }
        }

        return new PixelBuffer(size, size >= 0 ? ClassBytes[size] : bytes);
    }

    public static void Return(PixelBuffer buffer)
    {
        if (buffer.SizeClass >= 0)
        {
            RasterFigures.Enter(Sparing);
            try
            {
                if (spareBytes + buffer.Capacity <= SpareLimitBytes)
                {
                    Spares[buffer.SizeClass].Push(buffer);
                    spareBytes += buffer.Capacity;
                    return;
                }
            }
            finally
            {
                Sparing.Exit();
            }
        }

        FreeElsewhere([buffer]);
    }

    /// <summary>Gives back the spare blocks beyond a limit: those of the largest size first, as they are the rarest.</summary>
    public static void ShrinkTo(long limitBytes)
    {
        if (SpareBytes <= limitBytes)
            return;

        List<PixelBuffer> freed = [];
        RasterFigures.Enter(Sparing);
        try
        {
            for (var size = SizeClasses - 1; size >= 0 && spareBytes > limitBytes; size--)
            {
                while (spareBytes > limitBytes && Spares[size].TryPop(out var spare))
                {
                    spareBytes -= spare.Capacity;
                    freed.Add(spare);
                }
            }
        }
        finally
        {
            Sparing.Exit();
        }

        FreeElsewhere(freed);
    }

    /// <summary>Unmapping takes long enough, on a machine with many cores, to be worth a thread of its own.</summary>
    private static void FreeElsewhere(List<PixelBuffer> buffers) => ThreadPool.UnsafeQueueUserWorkItem(
        static buffers =>
        {
            foreach (var buffer in buffers)
                buffer.Free();
        },
        buffers,
        preferLocal: false);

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
}

/// <summary>
/// A block of pixel memory from the C heap. <see cref="PixelPool"/> lends it out. It keeps a canvas on itself for the size that
/// it was last painted at, since most tiles have one size, and each canvas made anew is garbage for the collector to finalise.
/// </summary>
internal sealed class PixelBuffer(int sizeClass, int capacity)
{
    private SKSurface? surface;
    private SKPixmap? pixmap;

    public int SizeClass => sizeClass;

    public int Capacity => capacity;

    public nint Address { get; private set; } = Marshal.AllocHGlobal(capacity);

    /// <summary>The pixels, and a canvas on them, for pixels of this shape.</summary>
    public (SKPixmap Pixels, SKCanvas Canvas) CanvasFor(SKImageInfo info)
    {
        if (pixmap is null || pixmap.Info != info)
        {
            DisposeCanvas();
            surface = SKSurface.Create(info, Address, info.RowBytes)
                ?? throw new InvalidOperationException($"No canvas for {info.Size}.");
            pixmap = new SKPixmap(info, Address, info.RowBytes);
        }

        return (pixmap, surface!.Canvas);
    }

    public void Free()
    {
        DisposeCanvas();
        Marshal.FreeHGlobal(Address);
        Address = 0;
    }

    private void DisposeCanvas()
    {
        surface?.Dispose();
        pixmap?.Dispose();
    }
}

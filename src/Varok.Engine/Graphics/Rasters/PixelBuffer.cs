using System.Runtime.InteropServices;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// A block of pixel memory from the C heap. <see cref="PixelPool"/> lends it out. It keeps a canvas on itself for the shape that
/// it was last painted at, since most tiles have one. The bitmap and pixmap under it are kept for good and only pointed at the
/// block anew for another shape, so that a new shape costs one small canvas: a surface made for each shape was 1.4 KB of
/// garbage a tile, enough for a collection in every zoom of a large window.
/// </summary>
internal sealed class PixelBuffer(int sizeClass, int capacity, nint address) : IChained<PixelBuffer>
{
    private SKBitmap? bitmap;
    private SKPixmap? pixmap;
    private SKCanvas? canvas;

    public int SizeClass => sizeClass;

    public int Capacity => capacity;

    public nint Address { get; private set; } = address;

    /// <summary>The pool's, to chain spare blocks and blocks to free without allocating.</summary>
    public PixelBuffer? Next { get; set; }

    /// <summary>
    /// The pixels, and a canvas on them, for pixels of this shape: the last ones if they had it, or new ones, which may throw.
    /// A block whose canvas could not be made is left without one, and can be prepared again.
    /// </summary>
    public (SKPixmap Pixels, SKCanvas Canvas) PrepareCanvas(SKImageInfo info)
    {
        if (canvas is null || pixmap is null || pixmap.Info != info)
        {
            canvas?.Dispose();
            canvas = null;
            bitmap ??= new SKBitmap();
            pixmap ??= new SKPixmap();
            if (!bitmap.InstallPixels(info, Address, info.RowBytes))
                throw new InvalidOperationException($"No canvas for {info.Size}.");
            pixmap.Reset(info, Address, info.RowBytes);
            canvas = new SKCanvas(bitmap);
        }

        return (pixmap, canvas);
    }

    public void Free()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
        pixmap?.Dispose();
        (canvas, bitmap, pixmap) = (null, null, null);
        Marshal.FreeHGlobal(Address);
        Address = 0;
    }
}

using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// What a frame may move to the graphics card: a byte for each pixel of the display. That is 0.5 MB for a window of 540 by 960
/// and 2 MB for 1080 by 1920, about 1 and 4 ms with software OpenGL. A tile goes up only if it fits in what is left, but a tile
/// larger than the whole allowance goes up alone, in a frame that has moved nothing else, so that every tile can go up in some
/// frame; that frame's allowance is then the tile. Only what nothing else can show goes up beyond it. A tile that the graphics
/// card would not take still spends the allowance, since the attempt took the time.
/// </summary>
internal sealed class UploadAllowance
{
    private const long BytesPerDisplayPixel = 1;

    private long left;

    public long Bytes { get; private set; }

    /// <summary>All that the frame has moved, forced uploads included.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>What the frame had to move beyond its allowance, since nothing else could show it.</summary>
    public long ForcedBytes { get; private set; }

    public double Milliseconds { get; private set; }

    public void Renew()
    {
        Bytes = BytesPerDisplayPixel * Display.Width * Display.Height;
        (left, UploadedBytes, ForcedBytes, Milliseconds) = (Bytes, 0, 0, 0);
    }

    public bool TryUpload(RasterTile tile, GRContext gpu)
    {
        if (tile.TextureBytes > left)
        {
            if (UploadedBytes > 0)
                return false;

            Bytes = left = tile.TextureBytes;
        }

        Upload(tile, gpu);
        return true;
    }

    /// <summary>For a tile that the frame cannot do without.</summary>
    public void Force(RasterTile tile, GRContext gpu)
    {
        ForcedBytes += Math.Max(0, tile.TextureBytes - left);
        Upload(tile, gpu);
    }

    private void Upload(RasterTile tile, GRContext gpu)
    {
        var start = Stopwatch.GetTimestamp();
        if (tile.Upload(gpu))
            TileBudget.NoteUpload(tile);
        Milliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        left = Math.Max(0, left - tile.TextureBytes);
        UploadedBytes += tile.TextureBytes;
    }
}

using System.Diagnostics;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// What a frame may move to the graphics card: a byte for each pixel of the display. That is 0.5 MB for a window of 540 by 960
/// and 2 MB for 1080 by 1920, about 1 and 4 ms with software OpenGL. A tile goes up only if it fits in what is left, but a tile
/// larger than the whole allowance goes up alone, in a frame that has moved nothing and whose allowance has not been cut, so
/// that every tile can go up in some frame; that frame's allowance is then the tile. What the frame draws and is not on the card
/// is forced up beyond it. What goes up after the frame is drawn goes up only in the time that the whole allowance would take,
/// less what the frame has spent in the cache. A tile that the graphics card would not take still spends the allowance, since
/// the attempt took the time.
/// </summary>
internal sealed class UploadAllowance
{
    private const long BytesPerDisplayPixel = 1;

    /// <summary>How much the latest uploads count in <see cref="MillisecondsPerByte"/>.</summary>
    private const double RateWeight = 0.1;

    private long left;

    public long Bytes { get; private set; }

    /// <summary>What an upload takes, as the uploads so far have taken it: 2.5 ms a megabyte to begin with. Tests set it.</summary>
    internal double MillisecondsPerByte { get; set; } = 2.5 / (1 << 20);

    /// <summary>What is left of the frame's allowance.</summary>
    internal long LeftBytes => left;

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

    /// <summary>Whether the tile went up: if it fits in what is left, or is larger than the whole allowance and goes up alone.</summary>
    public bool TryUpload(RasterTile tile, GRContext gpu)
    {
        if (tile.TextureBytes > left)
        {
            // Only while the whole allowance is left: nothing has gone up, and nothing has cut it.
            if (left < Bytes)
                return false;

            Bytes = left = tile.TextureBytes;
        }

        Upload(tile, gpu);
        return true;
    }

    /// <summary>
    /// Leaves only as much as could go up in the time that the whole allowance would take, less what the frame has spent on other
    /// work of the cache and on its uploads so far. What was spent is turned into bytes, rounded up, rather than the whole
    /// allowance into time and back, which can come to a byte less and would keep a frame that spent nothing from a large tile.
    /// </summary>
    public void LimitTo(double otherMilliseconds)
    {
        var spentBytes = Math.Ceiling((otherMilliseconds + Milliseconds) / MillisecondsPerByte);
        left = (long)Math.Clamp(Bytes - spentBytes, 0, left);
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
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Milliseconds += took;
        MillisecondsPerByte += RateWeight * (took / tile.TextureBytes - MillisecondsPerByte);
        left = Math.Max(0, left - tile.TextureBytes);
        UploadedBytes += tile.TextureBytes;
    }
}

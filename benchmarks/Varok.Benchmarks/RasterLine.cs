using Varok.Engine.Graphics.Rasters;

namespace Varok.Benchmarks;

/// <summary>One frame of the zoom: what it cost, what the tile cache did in it, and where its time went.</summary>
internal readonly record struct ZoomFrame(FrameCost Cost, RasterFrame Raster, FrameTimes Times)
{
    /// <summary>What the frame spent in the tile cache on the game thread.</summary>
    public double CacheMilliseconds =>
        Raster.PaintingMilliseconds + Raster.FreeingMilliseconds + Raster.UploadingMilliseconds;
}

/// <summary>The line that reports the tile cache.</summary>
internal static class RasterLine
{
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>
    /// The cache's figures over the whole sitting, the most that a zoom frame spent in it, and how the slowest frame of the zoom
    /// was spent, so that a slow frame can be told from a noisy machine.
    /// </summary>
    public static string Summarise(string scenario, IReadOnlyCollection<ZoomFrame> zoom)
    {
        var slowest = zoom.MaxBy(frame => frame.Cost.Milliseconds);
        return $"{scenario} peak_mb={Megabytes(RasterFigures.PeakBytes)} budget_mb={Megabytes(RasterFigures.BudgetBytes)} "
            + $"max_upload_mb={Megabytes(RasterFigures.MaxUploadBytes)} "
            + $"upload_allowance_mb={Megabytes(RasterFigures.AllowanceAtMaxUploadBytes)} "
            + $"longest_wait_ms={RasterFigures.LongestWaitMilliseconds:0.00} "
            + $"forced_mb={Megabytes(RasterFigures.ForcedAtMaxUploadBytes)} over_budget_frames={RasterFigures.FramesOverBudget} "
            + $"slowest_zoom_ms={slowest.Cost.Milliseconds:0.00} painting_ms={slowest.Raster.PaintingMilliseconds:0.00} "
            + $"freeing_ms={slowest.Raster.FreeingMilliseconds:0.00} uploading_ms={slowest.Raster.UploadingMilliseconds:0.00} "
            + $"uploaded_mb={Megabytes(slowest.Raster.UploadedBytes)} forced_there_mb={Megabytes(slowest.Raster.ForcedBytes)} "
            + $"most_needed_mb={Megabytes(RasterFigures.MostNeededBytes)} "
            + $"most_cache_ms={zoom.Max(frame => frame.CacheMilliseconds):0.00} "
            + $"step_ms={slowest.Times.Step.TotalMilliseconds:0.00} draw_ms={slowest.Times.Draw.TotalMilliseconds:0.00} "
            + $"present_ms={slowest.Times.Present.TotalMilliseconds:0.00} "
            + $"painted_tiles={RasterFigures.PaintedTiles} discarded_tiles={RasterFigures.DiscardedTiles}";
    }

    private static string Megabytes(long bytes) => $"{bytes / BytesPerMegabyte:0.00}";
}

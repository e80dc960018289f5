using Varok.Engine.Graphics.Rasters;

namespace Varok.Benchmarks;

/// <summary>The line that reports the tile cache.</summary>
internal static class RasterLine
{
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>
    /// The cache's figures over the whole sitting, and how the slowest frame of the zoom was spent, so that a slow frame can be
    /// told from a noisy machine.
    /// </summary>
    public static string Summarise(string scenario, (FrameCost Cost, RasterFrame Raster) slowest) =>
        $"{scenario} peak_mb={Megabytes(RasterFigures.PeakBytes)} budget_mb={Megabytes(RasterFigures.BudgetBytes)} "
        + $"max_upload_mb={Megabytes(RasterFigures.MaxUploadBytes)} "
        + $"upload_allowance_mb={Megabytes(RasterFigures.AllowanceAtMaxUploadBytes)} "
        + $"longest_wait_ms={RasterFigures.LongestWaitMilliseconds:0.00} "
        + $"forced_mb={Megabytes(RasterFigures.ForcedAtMaxUploadBytes)} over_budget_frames={RasterFigures.FramesOverBudget} "
        + $"slowest_zoom_ms={slowest.Cost.Milliseconds:0.00} painting_ms={slowest.Raster.PaintingMilliseconds:0.00} "
        + $"freeing_ms={slowest.Raster.FreeingMilliseconds:0.00} uploading_ms={slowest.Raster.UploadingMilliseconds:0.00} "
        + $"uploaded_mb={Megabytes(slowest.Raster.UploadedBytes)} forced_there_mb={Megabytes(slowest.Raster.ForcedBytes)}";

    private static string Megabytes(long bytes) => $"{bytes / BytesPerMegabyte:0.00}";
}

using Varok.Engine.Graphics.Rasters;

namespace Varok.Benchmarks;

/// <summary>What the tile cache did on the game thread in one frame.</summary>
internal readonly record struct RasterFrame(double PaintingMs, double FreeingMs, double UploadingMs)
{
    private const double BytesPerMegabyte = 1 << 20;

    public RasterFrame((double Painting, double Freeing, double Uploading) split)
        : this(split.Painting, split.Freeing, split.Uploading)
    {
    }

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
        + $"slowest_zoom_ms={slowest.Cost.Milliseconds:0.00} painting_ms={slowest.Raster.PaintingMs:0.00} "
        + $"freeing_ms={slowest.Raster.FreeingMs:0.00} uploading_ms={slowest.Raster.UploadingMs:0.00}";

    private static string Megabytes(long bytes) => $"{bytes / BytesPerMegabyte:0.00}";
}

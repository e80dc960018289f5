namespace Varok.Engine.Graphics.Rasters;

/// <summary>What the tile cache did on the game thread in one frame, and what it might move to the graphics card.</summary>
public readonly record struct RasterFrame(
    double PaintingMilliseconds,
    double FreeingMilliseconds,
    double UploadingMilliseconds,
    long UploadedBytes,
    long ForcedBytes,
    long AllowanceBytes);

namespace Varok.Engine.Graphics.Rasters;

/// <summary>How a sprite is drawn in a frame, as <see cref="RasterCache.Plan"/> chose it.</summary>
/// <param name="Raster">What it is drawn from.</param>
/// <param name="Filler">Another raster, drawn under it where it is not ready and this one is.</param>
/// <param name="Backdrop">All of the sprite in one small raster, ready, drawn under it where neither is.</param>
internal readonly record struct RasterPlan(Raster Raster, Raster? Filler, Raster? Backdrop);

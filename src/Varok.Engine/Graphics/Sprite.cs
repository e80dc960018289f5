namespace Varok.Engine.Graphics;

/// <summary>
/// A vector drawing, in art units with y pointing down and its anchor at the origin. It is recorded when first needed, and
/// rasterised at the size it is shown.
/// </summary>
public sealed class Sprite
{
    public const float ArtUnitsPerWorldUnit = 128;

    private readonly Lazy<SKPicture> picture;

    /// <param name="frame">The box that the drawing stays inside, and that an image fits into its rectangle.</param>
    public Sprite(string name, SKRect frame, Action<SKCanvas> draw) =>
        (Name, Frame, picture) = (name, frame, new(() => Record(draw)));

    public string Name { get; }

    public SKRect Frame { get; }

    /// <summary>The part of the frame that has ink on it.</summary>
    public SKRect Bounds => Picture.CullRect;

    public SKPicture Picture => picture.Value;

    internal List<Raster> Rasters { get; } = [];

    /// <summary>Whether it has been asked for at more than one scale, as what the wheel zooms is.</summary>
    internal bool HasChangedSize { get; set; }

    internal float LastScale { get; set; }

    /// <summary>All of a large drawing in one small raster, kept while it is shown: what a sudden view falls back on.</summary>
    internal Raster? Backdrop { get; set; }

    /// <summary>
    /// Gives back the memory of a sprite that will never be drawn again. Worth it for a large one, which the garbage collector
    /// takes for a few bytes and is in no hurry to collect.
    /// </summary>
    public void Free()
    {
        FreePixels();
        if (picture.IsValueCreated)
            picture.Value.Dispose();
    }

    /// <summary>
    /// Gives back the pixels of a sprite that will not be drawn for a while, and keeps the drawing. Worth it for a large one that
    /// another screen replaces, since the last frame's pixels are kept while the next frame is painted.
    /// </summary>
    public void FreePixels() => RasterCache.Drop(this);

    private SKPicture Record(Action<SKCanvas> draw)
    {
        // The index trims the bounds to the ink, and lets one tile of a large drawing skip the rest.
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(Frame, useRTree: true));
        return recorder.EndRecording();
    }
}

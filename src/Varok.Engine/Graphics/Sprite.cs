using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Graphics;

/// <summary>
/// A vector drawing, in art units with y pointing down and its anchor at the origin. It is recorded when first needed, and
/// rasterised at the size it is shown.
/// </summary>
public sealed class Sprite : IChained<Sprite>
{
    public const float ArtUnitsPerWorldUnit = 128;

    /// <summary>Set in <see cref="painters"/> once the sprite is freed: the last worker to finish frees the picture.</summary>
    private const int Freed = 1 << 30;

    private readonly Lazy<SKPicture> picture;

    /// <summary>How many workers are painting the sprite at this moment, and whether it has been freed.</summary>
    private int painters;

    /// <summary>The first failure to paint a tile of it, which is logged once.</summary>
    private Exception? failure;

    /// <param name="frame">The box that the drawing stays inside, and that an image fits into its rectangle.</param>
    public Sprite(string name, SKRect frame, Action<SKCanvas> draw)
    {
        (Name, Frame, picture) = (name, frame, new(() => Record(draw)));
        Paint = canvas => canvas.DrawPicture(Picture);
    }

    public string Name { get; }

    public SKRect Frame { get; }

    /// <summary>The part of the frame that has ink on it.</summary>
    public SKRect Bounds => Picture.CullRect;

    public SKPicture Picture => picture.Value;

    /// <summary>Whether the drawing has been made and not yet disposed.</summary>
    internal bool HoldsPicture => picture.IsValueCreated && picture.Value.Handle != 0;

    internal List<Raster> Rasters { get; } = [];

    /// <summary>The sizes that it has been drawn at lately, to tell a zoom from rest. A field, since the cache changes it in place.</summary>
    internal SizesShown Sizes;

    /// <summary>How a tile of it is painted, on any thread: the drawing played back on a canvas placed and scaled.</summary>
    internal Action<SKCanvas> Paint { get; set; }

    /// <summary>All of a large drawing in one small raster, kept while it is shown: what a sudden view falls back on.</summary>
    internal Raster? Backdrop { get; set; }

    /// <summary>
    /// Gives back the memory of a sprite that will never be drawn again. Worth it for a large one, which the garbage collector
    /// takes for a few bytes and is in no hurry to collect.
    /// </summary>
    public void Free()
    {
        FreePixels();

        // Marked even while there is no drawing yet, so that no painter makes one after this.
        if (Interlocked.Or(ref painters, Freed) == 0 && picture.IsValueCreated)
            picture.Value.Dispose();
    }

    /// <summary>
    /// Gives back the pixels of a sprite that will not be drawn for a while, and keeps the drawing. Worth it for a large one that
    /// another screen replaces, since the last frame's pixels are kept while the next frame is painted. Its textures are not kept
    /// for reuse, and the graphics card's cache gives up all that it kept of other sprites' too, as for a new screen.
    /// </summary>
    public void FreePixels() => TileBudget.Drop(this);

    /// <summary>On any thread, before painting: false once the sprite has been freed.</summary>
    internal bool TryBeginPainting()
    {
        var seen = Volatile.Read(ref painters);
        while ((seen & Freed) == 0)
        {
            var before = Interlocked.CompareExchange(ref painters, seen + 1, seen);
            if (before == seen)
                return true;
            seen = before;
        }

        return false;
    }

    internal void EndPainting()
    {
        if (Interlocked.Decrement(ref painters) == Freed)
            picture.Value.Dispose();
    }

    /// <summary>The next sprite with a failure to tell of, in <see cref="RasterCache"/>'s chain of them.</summary>
    internal Sprite? NextToWarnOf { get; private set; }

    Sprite? IChained<Sprite>.Next
    {
        get => NextToWarnOf;
        set => NextToWarnOf = value;
    }

    /// <summary>What the game thread logs of the failure.</summary>
    internal string FailureWarning => $"A tile of {Name} could not be painted, and will be tried again: {failure?.Message}";

    /// <summary>
    /// On any thread, where a tile could not be painted. Once for each sprite, so that a tile that fails again and again does not
    /// fill the log. It allocates nothing, since memory may be what ran out.
    /// </summary>
    internal void NoteFailure(Exception first)
    {
        if (Interlocked.CompareExchange(ref failure, first, null) is null)
            RasterCache.WarnOf(this);
    }

    private SKPicture Record(Action<SKCanvas> draw)
    {
        // The index trims the bounds to the ink, and lets one tile of a large drawing skip the rest.
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(Frame, useRTree: true));
        return recorder.EndRecording();
    }
}

using System.Runtime.CompilerServices;

namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// The sizes that a sprite was drawn at in the last frame that drew it and in the frame before that one, so that whether it
/// changes size is judged from frame to frame and size by size: one drawn at two steady sizes in every frame, as an icon on a tab
/// and in a panel is, is at rest. A frame that draws it at more sizes than are kept counts the others as new in the next.
/// </summary>
internal struct SizesShown
{
    private const int Kept = 4;

    private Sizes now;
    private Sizes before;
    private int nowCount;
    private int beforeCount;
    private long frame;

    /// <summary>Whether it has been drawn at a scale of raster that the frame before had not drawn it at, as what the wheel zooms.</summary>
    public bool HasChangedSize { get; private set; }

    /// <summary>Notes a drawing in a frame, at so many pixels to an art unit, from a raster of a scale.</summary>
    public void Note(long drawCount, float pixelsPerArtUnit, float scale)
    {
        if (drawCount != frame)
            (before, beforeCount, nowCount, frame) = (now, nowCount, 0, drawCount);

        var wasAtScale = false;
        for (var i = 0; i < beforeCount; i++)
            wasAtScale |= before[i].Scale == scale;
        HasChangedSize |= beforeCount > 0 && !wasAtScale;

        if (nowCount < Kept && IndexOf(now, nowCount, pixelsPerArtUnit) < 0)
            now[nowCount++] = (pixelsPerArtUnit, scale);
    }

    /// <summary>Whether the frame before drew it at this size too: if not, it is coming into view, or changing size.</summary>
    public readonly bool WasShownBeforeAt(float pixelsPerArtUnit) => IndexOf(before, beforeCount, pixelsPerArtUnit) >= 0;

    private static int IndexOf(in Sizes sizes, int count, float pixelsPerArtUnit)
    {
        for (var i = 0; i < count; i++)
        {
            if (sizes[i].PixelsPerArtUnit == pixelsPerArtUnit)
                return i;
        }

        return -1;
    }

    [InlineArray(Kept)]
    private struct Sizes
    {
        private (float PixelsPerArtUnit, float Scale) first;
    }
}

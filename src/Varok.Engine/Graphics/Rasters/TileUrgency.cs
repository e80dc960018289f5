namespace Varok.Engine.Graphics.Rasters;

/// <summary>How soon a tile is needed, in rising order.</summary>
internal enum TileUrgency
{
    None,

    /// <summary>It lies just outside the view, and may come into it.</summary>
    Ahead,

    /// <summary>It is in view, where another raster stands in for it.</summary>
    InView,

    /// <summary>It is in view, and nothing can stand in for it: the frame waits.</summary>
    Now,
}

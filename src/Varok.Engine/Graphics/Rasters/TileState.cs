namespace Varok.Engine.Graphics.Rasters;

/// <summary>Where a tile is in its life, in rising order. <see cref="RasterTile"/> makes every move between them.</summary>
internal enum TileState
{
    /// <summary>Admitted, and holding nothing yet but its room in the budget.</summary>
    Unpainted,

    /// <summary>Waiting for a worker, at the urgency of <see cref="TileUrgency.Ahead"/>.</summary>
    OrderedAhead,

    /// <summary>Waiting for a worker, at the urgency of <see cref="TileUrgency.InView"/>.</summary>
    OrderedInView,

    /// <summary>Waiting for a worker, at the urgency of <see cref="TileUrgency.Now"/>.</summary>
    OrderedNow,

    /// <summary>Claimed by a worker or the game thread, which paints it.</summary>
    Painting,

    /// <summary>Its pixels are in a block of the pool.</summary>
    Painted,

    /// <summary>Its pixels are on the graphics card, and its block is back in the pool.</summary>
    Uploaded,

    /// <summary>Given up: it holds nothing and is never painted again.</summary>
    Discarded,
}

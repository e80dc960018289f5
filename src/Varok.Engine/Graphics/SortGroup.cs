namespace Varok.Engine.Graphics;

/// <summary>
/// Draws all that lies on and below its object as one, in tree order. Groups are sorted by layer, then by order, then from the
/// top of the world down. A group inside another is sorted on its own; a drawable outside any counts as a default group.
/// </summary>
public class SortGroup(SortingLayer layer = SortingLayer.Default, int order = 0) : Behaviour
{
    public SortingLayer Layer { get; set; } = layer;

    public int Order { get; set; } = order;
}

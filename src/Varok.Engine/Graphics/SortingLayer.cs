namespace Varok.Engine.Graphics;

/// <summary>The coarsest step of the draw order, from back to front.</summary>
public enum SortingLayer
{
    Default,
    Foreground,
    UI,
}

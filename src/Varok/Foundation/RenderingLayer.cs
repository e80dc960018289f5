namespace Varok.Foundation;

/// <summary>The planes of an object's picture, from the back.</summary>
public enum RenderingLayer
{
    GROUND,
    SHADOW,
    SPRITE,
}

namespace Varok.Engine.Graphics;

/// <summary>Limits the drawables below its object to a rounded rectangle around it. Only the nearest region applies.</summary>
public abstract class ClipRegion : Behaviour
{
    public float CornerRadius { get; set; }

    /// <summary>In the object's own units.</summary>
    public abstract Vector2 Size { get; }
}

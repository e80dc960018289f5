namespace Varok.Engine.UI;

/// <summary>Chainable ways to place an object inside its parent's rectangle. Y points up.</summary>
public static class Layout
{
    /// <summary>Puts the object's middle at an offset from the parent's middle.</summary>
    public static SceneObject Centre(this SceneObject item, float x = 0, float y = 0) => item.Anchor(0.5f, 0.5f, x, y);

    /// <summary>Puts the object's middle some way down from the parent's top edge.</summary>
    public static SceneObject Top(this SceneObject item, float down, float x = 0) => item.Anchor(0.5f, 1, x, -down);

    /// <summary>Puts the object's middle some way up from the parent's bottom edge.</summary>
    public static SceneObject Bottom(this SceneObject item, float up, float x = 0) => item.Anchor(0.5f, 0, x, up);

    /// <summary>Puts the object's middle some way in from the parent's left edge.</summary>
    public static SceneObject Left(this SceneObject item, float inset, float y = 0) => item.Anchor(0, 0.5f, inset, y);

    /// <summary>Puts the object's middle some way in from the parent's right edge.</summary>
    public static SceneObject Right(this SceneObject item, float inset, float y = 0) => item.Anchor(1, 0.5f, -inset, y);

    // The same for the object of a behaviour.
    public static SceneObject Centre(this Behaviour item, float x = 0, float y = 0) => item.Owner.Centre(x, y);

    public static SceneObject Top(this Behaviour item, float down, float x = 0) => item.Owner.Top(down, x);

    public static SceneObject Bottom(this Behaviour item, float up, float x = 0) => item.Owner.Bottom(up, x);

    public static SceneObject Left(this Behaviour item, float inset, float y = 0) => item.Owner.Left(inset, y);

    public static SceneObject Right(this Behaviour item, float inset, float y = 0) => item.Owner.Right(inset, y);

    /// <summary>Puts the object's middle at an offset from a point of the parent, given in fractions of its size.</summary>
    public static SceneObject Anchor(this SceneObject item, float anchorX, float anchorY, float x = 0, float y = 0)
    {
        var rect = item.Find<UiRect>() ?? item.Attach(new UiRect());
        rect.AnchorMin = rect.AnchorMax = new Vector2(anchorX, anchorY);
        rect.Offset = new Vector2(x, y);
        return item;
    }
}

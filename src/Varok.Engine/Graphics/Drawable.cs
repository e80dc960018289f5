namespace Varok.Engine.Graphics;

/// <summary>Something that shows. Its place in the draw order comes from the nearest <see cref="SortGroup"/>.</summary>
public abstract class Drawable : Behaviour
{
    /// <summary>Multiplies the colours and the opacity of what is drawn.</summary>
    public SKColor Colour { get; set; } = SKColors.White;

    public Material Material { get; set; } = Material.Default;

    public virtual Material MaterialForRendering => Material;

    protected internal abstract void Draw(Painter painter);
}

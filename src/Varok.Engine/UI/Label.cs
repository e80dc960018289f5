namespace Varok.Engine.UI;

/// <summary>Text that wraps and shrinks until it fits its rectangle, so that it is never clipped.</summary>
public sealed class Label(TextStyle style) : UiGraphic
{
    private TextBlock? block;

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = style;

    /// <summary>The colour of the letters alone; <see cref="Drawable.Colour"/> would tint their outline too.</summary>
    public SKColor TextColour { get; set; } = SKColors.White;

    /// <summary>The size that the text had to shrink to.</summary>
    public float FittedSize => Block.FontSize;

    /// <summary>The part of the rectangle that the lines take up.</summary>
    public SKRect TextBounds => Block.Bounds;

    private TextBlock Block
    {
        get
        {
            var wanted = new TextBlock.Key(Text, Style, TextColour, Rect.Size);
            return block = block?.Source == wanted ? block : TextBlock.For(wanted);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length > 0)
            painter.Draw(Block.Sprite, Matrix3x2.CreateScale(1, -1) * Owner.LocalToWorld);
    }
}

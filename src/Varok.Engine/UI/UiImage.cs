namespace Varok.Engine.UI;

/// <summary>Shows a sprite as large as it fits into the rectangle.</summary>
public class UiImage(Sprite? sprite = null) : UiGraphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fills the rectangle even if that distorts the sprite.</summary>
    public bool Stretches { get; init; }

    /// <summary>How much of its width shows. The middle is left out, so that a bar keeps both its round ends.</summary>
    public float Fill { get; set; } = 1;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || Fill <= 0)
            return;

        var frame = Sprite.Frame;
        var scale = Rect.Size / new Vector2(frame.Width, frame.Height);
        if (!Stretches)
            scale = new Vector2(MathF.Min(scale.X, scale.Y));

        var toWorld = Matrix3x2.CreateTranslation(-frame.MidX, -frame.MidY)
            * Matrix3x2.CreateScale(scale.X, -scale.Y)
            * Owner.LocalToWorld;
        if (Fill >= 1)
        {
            painter.Draw(Sprite, toWorld);
            return;
        }

        var half = frame.Width * Fill / 2;
        var shift = Matrix3x2.CreateTranslation(2 * half - frame.Width, 0);
        painter.Draw(Sprite, toWorld, frame with { Right = frame.Left + half + 1 });
        painter.Draw(Sprite, shift * toWorld, frame with { Left = frame.Right - half });
    }
}

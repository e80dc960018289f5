namespace Varok.Engine.Graphics;

/// <summary>A square of one unit that shows the part of a sheet which its corners' texture coordinates pick out.</summary>
public sealed class QuadMesh(Sprite sheet) : Drawable
{
    /// <summary>Lower left, lower right, upper left, upper right; (0, 0) is the lower left corner of the sheet.</summary>
    public IReadOnlyList<Vector2> TextureCoordinates { get; set; } = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    protected internal override void Draw(Painter painter)
    {
        var (frame, low, high) = (sheet.Frame, TextureCoordinates[0], TextureCoordinates[3]);
        var part = new SKRect(
            frame.Left + low.X * frame.Width, frame.Bottom - high.Y * frame.Height,
            frame.Left + high.X * frame.Width, frame.Bottom - low.Y * frame.Height);
        var fit = Matrix3x2.CreateTranslation(-part.MidX, -part.MidY) * Matrix3x2.CreateScale(1 / part.Width, -1 / part.Height);
        painter.Draw(sheet, fit * Owner.LocalToWorld, part);
    }
}

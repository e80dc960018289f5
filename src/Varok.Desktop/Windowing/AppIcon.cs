using Svg.Skia;

namespace Varok.Desktop.Windowing;

/// <summary>The game's icon as square pixels with straight alpha, for the window and for notifications.</summary>
internal sealed record AppIcon(byte[] Rgba)
{
    public const int Size = 128;
    public const int RowBytes = Size * 4;

    private const string ArtPath = "Art/Icons/varok.svg";

    /// <summary>Null when the drawing is missing.</summary>
    public static AppIcon? Render(string contentFolder)
    {
        var path = Path.Combine(contentFolder, ArtPath);
        using var svg = new SKSvg();
        if (!File.Exists(path) || svg.Load(path) is not { } picture)
            return null;

        using var drawn = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(drawn);
        canvas.Clear();
        canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return new AppIcon(drawn.Bytes);
    }
}

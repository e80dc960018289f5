namespace Varok.Engine.Graphics;

/// <summary>The pixels that the game is drawn into: the window without its letterbox bars.</summary>
public static class Display
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The units that the interface is laid out in, whatever the size in pixels.</summary>
    public static Vector2 DesignSize => new(1080, 1920);

    /// <summary>Pixels to a design unit.</summary>
    public static float Scale => Height / DesignSize.Y;

    /// <summary>The part that no notch or rounded corner covers, in pixels from the lower left corner.</summary>
    public static SKRect SafeArea { get; private set; } = new(0, 0, Width, Height);

    /// <summary>Called by the host at the start and whenever the size changes.</summary>
    public static void Resize(int width, int height, SKRect? safeArea = null) =>
        (Width, Height, SafeArea) = (width, height, safeArea ?? new SKRect(0, 0, width, height));
}

namespace Varok.Desktop.Windowing;

/// <summary>The largest 9:16 picture that fits in the middle of a window, in the window's pixels from its upper left.</summary>
internal readonly record struct Letterbox(SKRectI Picture)
{
    private const double Aspect = 9.0 / 16;

    public static Letterbox Fit(SKSizeI window)
    {
        var width = Math.Max(1, Math.Min(window.Width, (int)Math.Round(window.Height * Aspect)));
        var height = width < window.Width ? window.Height : Math.Min(window.Height, (int)Math.Round(width / Aspect));

        // Rounding to whole pixels must not leave a bar one pixel thick.
        if (window.Height - height == 1)
            height++;

        var (left, top) = ((window.Width - width) / 2, (window.Height - height) / 2);
        return new Letterbox(SKRectI.Create(left, top, width, Math.Max(1, height)));
    }

    /// <summary>Turns a pixel of the window into one of the <see cref="Display"/>, which counts from its lower left.</summary>
    public Vector2 ToDisplay(Vector2 windowPixel) => new(windowPixel.X - Picture.Left, Picture.Bottom - windowPixel.Y);

    public bool Shows(Vector2 displayPixel) =>
        displayPixel is { X: >= 0, Y: >= 0 } && displayPixel.X <= Picture.Width && displayPixel.Y <= Picture.Height;
}

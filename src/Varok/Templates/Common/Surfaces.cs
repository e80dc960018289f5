namespace Varok.Templates.Common;

/// <summary>The shapes of the interface kit, drawn for the size asked and shared between all who ask for the same.</summary>
public static class Surfaces
{
    public const float Outline = 7;

    /// <summary>How much of a button's height is the lip below its face.</summary>
    public const float Lip = 14;

    public const float CardRadius = 48;

    private const float CardEdge = 12;

    private static readonly Dictionary<object, Sprite> Made = [];

    /// <summary>Rays from the middle of a square, white and fading outwards, to be tinted and turned.</summary>
    public static Sprite Rays { get; } = new(nameof(Rays), new SKRect(-256, -256, 256, 256), DrawRays);

    /// <summary>A rounded box with an ink outline.</summary>
    public static Sprite Box(Tone tone, float width, float height, float radius) =>
        Make((nameof(Box), tone, radius), width, height, (canvas, box) => DrawBox(canvas, box, tone, radius));

    /// <summary>A rounded patch of one colour without an outline, such as the hollow that a list lies in.</summary>
    public static Sprite Patch(SKColor colour, float width, float height, float radius) =>
        Make((nameof(Patch), colour, radius), width, height, (canvas, box) => Fill(canvas, box, radius, Tone.Flat(colour)));

    /// <summary>A golden ring of a rounded rectangle, outlined in ink, whose line runs along the given size.</summary>
    public static Sprite Ring(float width, float height, float radius, float thickness) =>
        Make((nameof(Ring), radius, thickness), width + thickness, height + thickness, (canvas, box) =>
        {
            var line = SKRect.Inflate(box, -thickness / 2, -thickness / 2);
            using var ink = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = thickness,
                Color = Palette.Ink,
            };
            canvas.DrawRoundRect(line, radius, radius, ink);
            using var shader = SKShader.CreateLinearGradient(
                new(0, line.Top), new(0, line.Bottom), [Tone.Gold.Light, Tone.Gold.Dark], SKShaderTileMode.Clamp);
            using var gold = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = thickness / 2,
                Shader = shader,
            };
            canvas.DrawRoundRect(line, radius, radius, gold);
        });

    /// <summary>A box with a light edge, which sets it off from whatever dark or violet thing is behind it.</summary>
    public static Sprite Card(Tone tone, float width, float height) => Make((nameof(Card), tone), width, height, (canvas, box) =>
    {
        DrawBox(canvas, box, Tone.Violet, CardRadius);
        DrawBox(canvas, SKRect.Inflate(box, -CardEdge, -CardEdge), tone, CardRadius - CardEdge);
    });

    /// <summary>A raised box with a lip and a gloss.</summary>
    public static Sprite Button(Tone tone, float width, float height) =>
        Make((nameof(Button), tone), width, height, (canvas, box) =>
        {
            var radius = MathF.Min(32, height / 3);
            var face = box with { Bottom = box.Bottom - Lip };
            DrawBox(canvas, box, Tone.Flat(tone.Lip), radius);
            DrawBox(canvas, face, tone, radius);
            DrawGloss(canvas, SKRect.Inflate(face, -2.2f * Outline, -1.8f * Outline), radius / 2);
        });

    /// <summary>The glossy, round-ended filling of a bar.</summary>
    public static Sprite Filling(Tone tone, float width, float height) =>
        Make((nameof(Filling), tone), width, height, (canvas, box) =>
        {
            Fill(canvas, box, height / 2, tone);
            DrawGloss(canvas, SKRect.Inflate(box, -height / 3, -height / 8), height / 6);
        });

    private static Sprite Make(object kind, float width, float height, Action<SKCanvas, SKRect> draw)
    {
        var box = new SKRect(-width / 2, -height / 2, width / 2, height / 2);
        if (!Made.TryGetValue((kind, box), out var sprite))
            Made[(kind, box)] = sprite = new Sprite(kind.ToString()!, box, canvas => draw(canvas, box));
        return sprite;
    }

    private static void DrawBox(SKCanvas canvas, SKRect box, Tone tone, float radius)
    {
        Fill(canvas, box, radius, Tone.Flat(Palette.Ink));
        Fill(canvas, SKRect.Inflate(box, -Outline, -Outline), radius - Outline, tone);
    }

    private static void DrawGloss(SKCanvas canvas, SKRect face, float radius)
    {
        var gloss = face with { Bottom = face.Top + MathF.Min(34, face.Height * 0.32f) };
        Fill(canvas, gloss, radius, Tone.Flat(SKColors.White.WithAlpha(84)));
    }

    private static void Fill(SKCanvas canvas, SKRect box, float radius, Tone tone)
    {
        using var shader = tone.Light == tone.Dark
            ? SKShader.CreateColor(tone.Light)
            : SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), [tone.Light, tone.Dark], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    private static void DrawRays(SKCanvas canvas)
    {
        const int Count = 12;
        SKColor[] fade = [SKColors.White, SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(default, Rays.Frame.Right, fade, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        for (var i = 0; i < Count; i++)
            canvas.DrawArc(Rays.Frame, i * 360f / Count, 180f / Count, useCenter: true, paint);
    }
}

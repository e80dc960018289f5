namespace Varok.Templates.Common;

/// <summary>The cream bubble that the Varok speaks in. It pops out of its tail each time it is shown.</summary>
public static class SpeechBubble
{
    private const float TailLength = 44;

    private static readonly Sprite Tail = new(nameof(Tail), new SKRect(-52, -36, 52, 36), DrawTail);

    /// <summary>A bubble to the right of the speaker. The object stands at the root of the tail.</summary>
    public static SceneObject Beside(float width, float height, params IEnumerable<SceneObject> content) =>
        Create(Body(width, height, content).At(width / 2, 0), tailDegrees: 0);

    /// <summary>A bubble over the speaker, with its middle some way to the right of its tail.</summary>
    public static SceneObject Above(float width, float height, float shift, params IEnumerable<SceneObject> content) =>
        Create(Body(width, height, content).At(shift, height / 2), tailDegrees: 90);

    private static SceneObject Body(float width, float height, IEnumerable<SceneObject> content) =>
        Kit.Image(Surfaces.Box(Tone.Flat(Palette.Cream), width, height, 44)).Owner.Add(content);

    private static SceneObject Create(SceneObject body, float tailDegrees)
    {
        var tail = Kit.Image(Tail).Owner;
        tail.LocalRotation = tailDegrees;
        return new SceneObject("Bubble", body, tail).Entering(from: 0.3f, seconds: 0.24f);
    }

    /// <summary>It points left, and its open end covers the bubble's outline.</summary>
    private static void DrawTail(SKCanvas canvas)
    {
        const float Rim = Surfaces.Outline / 2;
        using var edge = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{Rim},-28 L{-TailLength},0 L{Rim},28"));
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Cream };
        canvas.DrawRect(0, -26, 3 * Rim, 52, paint);
        canvas.DrawPath(edge, paint);
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Palette.Ink, true, Surfaces.Outline);
        (paint.StrokeJoin, paint.StrokeCap) = (SKStrokeJoin.Round, SKStrokeCap.Round);
        canvas.DrawPath(edge, paint);
    }
}

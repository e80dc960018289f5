namespace Varok.Templates.Screens;

/// <summary>
/// Fits the tutorial's spot round the control that it shows, and turns the pointer round the spot to the side nearest the
/// preferred one where the pointer covers no text and stays on the screen. By preference the pointer leans away from the
/// screen's sides, and hangs below near the top.
/// </summary>
public sealed class ArrowPlacement : Behaviour
{
    /// <summary>The spot of a target without a rectangle, such as a fort on the map.</summary>
    public const float SpotSize = 310;

    /// <summary>Between a control's edge and the spot's: little, so that the ring stays off the texts beside it.</summary>
    private const float SpotMargin = 14;

    /// <summary>The rounding of a spot round a control, which is about that of the buttons.</summary>
    private const float SpotCorner = 56;

    private const float RingWidth = 18;

    /// <summary>From the spot's edge to the middle of the pointer.</summary>
    private const float PointerGap = 90;

    private const float DegreesAtTheSide = 30;

    /// <summary>The share of the screen's height above which there is no room overhead.</summary>
    private const float Ceiling = 0.72f;

    private const float DegreesPerTry = 15;

    /// <summary>Enough tries each way to come round to the far side.</summary>
    private const int TriesEachWay = 12;

    /// <summary>The pointer's sizes, largest first: it shrinks only where it would cover text at full size.</summary>
    private static readonly float[] Scales = [1, 0.8f, 0.6f];

    /// <summary>Text fainter than this, such as a page that is fading out, need not be kept clear.</summary>
    private const float Faint = 0.1f;

    private readonly List<SKRect> texts = [];
    private readonly Vector2[] corners = new Vector2[4];
    private Vector2 spot;
    private float corner;

    public required TutorialTouchObject Touch { get; init; }

    /// <summary>The rectangle of the spot's hole in the dimming.</summary>
    public required UiRect Hole { get; init; }

    public required UiMask HoleShape { get; init; }

    public required UiImage Ring { get; init; }

    /// <summary>Turns about the spot's middle.</summary>
    public required SceneObject Arm { get; init; }

    /// <summary>Stands on the arm, pointing down at the spot.</summary>
    public required SceneObject Pointer { get; init; }

    public required Vector2 PointerSize { get; init; }

    /// <summary>How far the pointer hops away from the spot.</summary>
    public required float Bounce { get; init; }

    protected override void LateFrame()
    {
        Fit(Touch.Target);

        var place = Camera.Main.WorldToViewport(Position);
        var lean = Math.Clamp(2 * place.X - 1, -1, 1) * DegreesAtTheSide;
        var preferred = place.Y > Ceiling ? 180 - lean : lean;
        var (angle, scale) = Choose(preferred, lean >= 0 ? 1 : -1);
        Arm.LocalRotation = angle;
        Pointer.LocalPosition = new Vector3(0, Lift(angle, scale), 0);
        Pointer.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>A control's rectangle with a margin, in this object's units; a circle for anything else.</summary>
    private void Fit(TutorialTouchEvent? target)
    {
        var (size, radius) = (new Vector2(SpotSize), SpotSize / 2);
        if (target?.Owner.Find<UiRect>() is { } rect)
        {
            var scale = Owner.VectorToWorld(Vector3.UnitX).Length();
            size = (Vector2.Abs(target.Owner.VectorToWorld(rect.Size.WithZ(0)).XY()) / scale) + new Vector2(2 * SpotMargin);
            radius = MathF.Min(SpotCorner, MathF.Min(size.X, size.Y) / 2);
        }

        if ((size, radius) == (spot, corner))
            return;

        (spot, corner) = (size, radius);
        Hole.SizeDelta = size;
        HoleShape.CornerRadius = radius;
        Ring.Sprite = Surfaces.Ring(size.X, size.Y, radius, RingWidth);
        Ring.Rect.SizeDelta = size + new Vector2(RingWidth);
    }

    /// <summary>How far the pointer stands from the middle when the arm is turned so far: off the spot's rounded edge.</summary>
    private float Lift(float angle, float scale)
    {
        var away = Plane2.Direction(angle + 90);
        var edge = (MathF.Abs(away.X) * ((spot.X / 2) - corner)) + (MathF.Abs(away.Y) * ((spot.Y / 2) - corner)) + corner;
        return edge + (scale * PointerGap);
    }

    /// <summary>
    /// Tries the sides in turn, further and further from the preferred one and first the way it leans, then the same at
    /// smaller sizes. Where all cover some text, it takes the side that covers the fewest.
    /// </summary>
    private (float Angle, float Scale) Choose(float preferred, int inwards)
    {
        var (from, to) = (Camera.Main.ViewportToWorld(Vector2.Zero).XY(), Camera.Main.ViewportToWorld(Vector2.One).XY());
        var screen = new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
        GatherTexts();

        var (best, fewest) = ((preferred, 1f), int.MaxValue);
        foreach (var scale in Scales)
        {
            for (var i = 0; i <= 2 * TriesEachWay; i++)
            {
                var angle = preferred + (inwards * DegreesPerTry * ((i + 1) / 2) * (i % 2 == 1 ? 1 : -1));
                PlaceCorners(angle, scale);
                if (!IsWithin(screen))
                    continue;

                var covered = Covered();
                if (covered == 0)
                    return (angle, scale);
                if (covered < fewest)
                    (best, fewest) = ((angle, scale), covered);
            }
        }

        return best;
    }

    /// <summary>The corners of all that the pointer covers as it hops, in the world.</summary>
    private void PlaceCorners(float angle, float scale)
    {
        var centre = Position.XY();
        var right = Owner.VectorToWorld(Plane2.Direction(angle).WithZ(0)).XY();
        var up = Owner.VectorToWorld(Plane2.Direction(angle + 90).WithZ(0)).XY();
        var (lift, size) = (Lift(angle, scale), scale * PointerSize);
        var (near, far) = (lift - (size.Y / 2), lift + (size.Y / 2) + (scale * Bounce));
        var side = size.X / 2;
        corners[0] = centre - (side * right) + (near * up);
        corners[1] = centre + (side * right) + (near * up);
        corners[2] = centre + (side * right) + (far * up);
        corners[3] = centre - (side * right) + (far * up);
    }

    private bool IsWithin(SKRect screen)
    {
        foreach (var corner in corners)
        {
            if (!screen.Contains(corner.X, corner.Y))
                return false;
        }

        return true;
    }

    private int Covered()
    {
        var count = 0;
        foreach (var text in texts)
        {
            if (Overlaps(text))
                count++;
        }

        return count;
    }

    /// <summary>Whether the turned rectangle and an upright one overlap: no axis of either keeps them apart.</summary>
    private bool Overlaps(SKRect box)
    {
        ReadOnlySpan<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, corners[1] - corners[0], corners[3] - corners[0]];
        ReadOnlySpan<Vector2> boxCorners =
            [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right, box.Bottom), new(box.Left, box.Bottom)];
        foreach (var axis in axes)
        {
            var (low, high) = Span(corners, axis);
            var (boxLow, boxHigh) = Span(boxCorners, axis);
            if (high <= boxLow || boxHigh <= low)
                return false;
        }

        return true;
    }

    private static (float Low, float High) Span(ReadOnlySpan<Vector2> points, Vector2 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
            (low, high) = (MathF.Min(low, Vector2.Dot(point, axis)), MathF.Max(high, Vector2.Dot(point, axis)));
        return (low, high);
    }

    /// <summary>The boxes of the texts within the pointer's reach, cut to the windows of the lists that hold them.</summary>
    private void GatherTexts()
    {
        texts.Clear();
        var length = (MathF.Max(spot.X, spot.Y) / 2) + PointerGap + (PointerSize.Y / 2) + Bounce;
        var reach = new Vector2(length, PointerSize.X / 2).Length();
        var radius = Owner.VectorToWorld(new Vector3(reach, 0, 0)).Length();
        var centre = Position.XY();
        var near = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        foreach (var root in Scene.Roots)
            Gather(root, 1, null, near);
    }

    private void Gather(SceneObject item, float opacity, SKRect? window, SKRect near)
    {
        opacity *= item.Opacity;
        if (!item.IsActive || opacity < Faint)
            return;

        if (item.Find<UiMask>() is { } mask)
            window = Cut(window, Box(item, mask.Rect.Bounds));
        if (item.Find<Label>() is { Text.Length: > 0 } label && Box(item, label.Rect.Bounds).IntersectsWith(near)
            && Cut(window, Box(item, label.TextBounds)) is { IsEmpty: false } text)
        {
            texts.Add(text);
        }

        foreach (var child in item.Children)
            Gather(child, opacity, window, near);
    }

    private static SKRect Cut(SKRect? window, SKRect box) => window is { } frame ? SKRect.Intersect(frame, box) : box;

    private static SKRect Box(SceneObject owner, SKRect local)
    {
        var from = owner.ToWorld(new Vector3(local.Left, local.Top, 0));
        var to = owner.ToWorld(new Vector3(local.Right, local.Bottom, 0));
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
    }
}

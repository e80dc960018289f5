namespace Varok.Engine.UI;

/// <summary>
/// A window onto content that hangs down from its top edge. It scrolls by drag, with inertia and a springy end, and by wheel.
/// </summary>
public sealed class ScrollView : PointerArea
{
    private const float WheelSpeed = 900;
    private const float FrictionPerSecond = 5;
    private const float SpringPerSecond = 14;
    private const float StillSpeed = 5;

    /// <summary>Past either end the content follows the pointer by only this fraction.</summary>
    private const float Give = 0.35f;

    /// <summary>The pointer's speed is averaged over about this many seconds, since it arrives in jerks.</summary>
    private const float SpeedMemorySeconds = 0.05f;

    private float velocity;
    private float? dragStart;
    private (float From, float To, float Seconds, Ease Ease, float Elapsed)? glide;

    /// <summary>The parent of what scrolls: a line along the top edge.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>How far the content reaches down. A <see cref="GridLayout"/> on it keeps this up to date.</summary>
    public float ContentLength { get; set; }

    /// <summary>How far the content has been moved up.</summary>
    public float Offset { get; set; }

    public float MaxOffset => MathF.Max(0, ContentLength - Rect.Size.Y);

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => MaxOffset > 0 ? 1 - Offset / MaxOffset : 1;
        set => GlideTo((1 - value) * MaxOffset, 0, Ease.Linear);
    }

    /// <summary>A new, empty scroll view of a fixed size.</summary>
    public static ScrollView Create(string name, float width, float height)
    {
        var content = UiRect.Sized("Content", width, 0).Top(0);
        return UiRect.Sized(name, width, height).Add(content).With(new UiMask()).Attach(new ScrollView { Content = content });
    }

    /// <summary>Scrolls to an offset over some seconds, or at once.</summary>
    public void GlideTo(float offset, float seconds, Ease ease)
    {
        Halt();
        offset = Math.Clamp(offset, 0, MaxOffset);
        if (seconds > 0)
            glide = (Offset, offset, seconds, ease, 0);
        else
            Offset = offset;
    }

    internal void Halt() => (velocity, glide) = (0, null);

    internal void BeginDrag() => dragStart = Offset;

    internal void Drag(float distance)
    {
        var wanted = (dragStart ?? Offset) + distance;
        var inside = Math.Clamp(wanted, 0, MaxOffset);
        var offset = inside + (wanted - inside) * Give;
        if (Time.UnscaledDelta > 0)
        {
            var weight = Easing.Clamp01(Time.UnscaledDelta / SpeedMemorySeconds);
            velocity = float.Lerp(velocity, (offset - Offset) / Time.UnscaledDelta, weight);
        }

        Offset = offset;
    }

    internal void EndDrag() => dragStart = null;

    internal void TurnWheel(float notches) => (velocity, glide) = (velocity - notches * WheelSpeed, null);

    protected override void Disabled()
    {
        base.Disabled();
        Halt();
        EndDrag();
    }

    protected override void Frame()
    {
        var seconds = Time.UnscaledDelta;
        if (glide is { } move)
        {
            move.Elapsed += seconds;
            Offset = float.Lerp(move.From, move.To, move.Ease.At(Easing.Clamp01(move.Elapsed / move.Seconds)));
            glide = move.Elapsed < move.Seconds ? move : null;
        }
        else if (dragStart is null)
        {
            Coast(seconds);
        }
    }

    protected override void LateFrame() => Content.LocalPosition = new Vector3(0, Rect.Size.Y / 2 + Offset, 0);

    private void Coast(float seconds)
    {
        var inside = Math.Clamp(Offset, 0, MaxOffset);
        if (inside != Offset)
        {
            velocity = 0;
            var pull = Easing.Clamp01(seconds * SpringPerSecond);
            Offset = MathF.Abs(inside - Offset) < 1 ? inside : float.Lerp(Offset, inside, pull);
            return;
        }

        Offset = Math.Clamp(Offset + velocity * seconds, 0, MaxOffset);
        velocity = MathF.Abs(velocity) < StillSpeed ? 0 : velocity * MathF.Exp(-FrictionPerSecond * seconds);
    }
}

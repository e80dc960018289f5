namespace Varok.Templates.Effects;

/// <summary>
/// A number that pops up over a unit, rises and fades. It stays out of the pool for much longer than it shows, so its clip ends
/// by switching it off. The <see cref="DamageNumberSpread"/> of its canvas finds it a place clear of the others.
/// </summary>
public sealed class DamageNumber(Animator animator) : Behaviour
{
    /// <summary>How long a number shows once it has started, in seconds of game time.</summary>
    public const float Seconds = 0.6f;

    /// <summary>The size that a number swells to as it pops up.</summary>
    public const float PopScale = 1.35f;

    /// <summary>
    /// How fast it rises, in world units a second. The speed is steady, so that two numbers keep their distance however far
    /// apart in time they started.
    /// </summary>
    public const float RiseSpeed = 1.8f;

    /// <summary>How long it stays swollen once it has started, in seconds of game time. After that it is at rest.</summary>
    public const float PopSeconds = 0.2f;

    /// <summary>
    /// The longest a number waits for room, in seconds of real time, so that the numbers of a burst follow it closely at any
    /// speed of the game.
    /// </summary>
    public const float LongestRealWait = 0.6f;

    /// <summary>The same in seconds of game time at the battle's highest speed. The clip starts that far back, hidden.</summary>
    public const float LongestWait = LongestRealWait * FastestSpeed;

    private const string RiseClip = "Rise";
    private const float FastestSpeed = 4;
    private const float FontSize = 38;
    private const float FadeFrom = 0.4f;
    private const float PopPeak = 0.06f;

    /// <summary>Above the foot of the unit that was hit, in world units: over its head.</summary>
    private const float StartHeight = 1;

    private static readonly AnimationSet Rise = new(new Clip(RiseClip, Seconds)
        .Key("Text", Channel.Scale, (0, 1), (PopPeak, PopScale, Ease.OutQuad), (PopSeconds, 1))
        .Key("Text", Channel.Y, (0, 0), (Seconds, RiseSpeed * Seconds * Sprite.ArtUnitsPerWorldUnit, Ease.Linear))
        .Key("Text", Channel.Opacity, (-LongestWait, 0), (0, 1, Ease.Step), (FadeFrom, 1), (Seconds, 0))
        .Key("", Channel.Active, (-LongestWait, 1), (Seconds, 0, Ease.Step)));

    /// <summary>Where the middle of the text starts when it needs no room: over the head of the unit that was hit.</summary>
    public Vector2 Anchor => Position.XY() + new Vector2(0, StartHeight);

    /// <summary>The text's size at rest, in world units.</summary>
    public Vector2 Size
    {
        get
        {
            var text = Owner.Get<UIDamageText>().damageText.TextBounds;
            return new Vector2(text.Width, text.Height) * Number.LocalScale.Y;
        }
    }

    /// <summary>How far its clip has run, in seconds: a number that appears in a frame has moved on with it.</summary>
    public float Elapsed => animator.NormalizedTime * Seconds;

    /// <summary>What moves over the hit: the animator's object, which carries the text.</summary>
    private SceneObject Number => animator.Owner;

    public static SceneObject Build()
    {
        var label = Kit.Text("", FontSize, 5 * FontSize).Coloured(Tone.Gold.Light);
        var animator = new Animator(Rise);
        var number = new SceneObject("Number", label.Owner).Scaled(1 / Sprite.ArtUnitsPerWorldUnit).With(animator);
        return new SceneObject("Damage", number)
            .With(new UIDamageText { damageText = label }, new DamageNumber(animator));
    }

    /// <summary>Moves the start away from the anchor, and holds it back for a while, hidden.</summary>
    public void Settle(Vector2 offset, float wait)
    {
        Number.LocalPosition = new Vector3(0, StartHeight, 0) + offset.WithZ(0);
        if (wait <= 0)
            return;

        animator.Play(RiseClip, (Elapsed - wait) / Seconds);
        animator.Advance(0);
    }

    /// <summary>Hides it for good, where it could only cover another. It still goes back to the pool in its time.</summary>
    public void LeaveOut() => Number.IsActive = false;

    protected override void Enabled()
    {
        Number.LocalPosition = new Vector3(0, StartHeight, 0);
        Number.IsActive = true;
        Owner.FindAbove<DamageNumberSpread>()?.Place(this);
    }
}

namespace Varok.Templates.Units;

/// <summary>An attack as two poses, the wind-up and the strike, that a unit passes through from rest and back to rest.</summary>
public sealed record AttackStyle(float Seconds, params AttackStyle.Move[] Moves)
{
    // Fractions of the clip.
    private const float WoundUp = 0.36f;
    private const float Contact = 0.46f;
    private const float Struck = 0.52f;
    private const float Recovering = 0.68f;

    /// <summary>Several physics steps, however the frames fall.</summary>
    private const float ShortestBlowSeconds = 0.1f;

    /// <summary>The radius of a melee attack's trigger. A style without one shoots.</summary>
    public float Reach { get; init; }

    /// <summary>The drawing in "Effects" that shows in the air during the blow.</summary>
    public string? Streak { get; init; }

    public bool IsMelee => Reach > 0;

    public Clip ToClip(float unitHeight)
    {
        var clip = new Clip("Attack", Seconds);
        foreach (var (limb, channel, windUp, strike) in Moves)
        {
            var rest = channel is Channel.X or Channel.Y or Channel.Turn ? 0 : 1;
            var size = channel is Channel.X or Channel.Y ? unitHeight : 1;
            clip.Key(
                limb,
                channel,
                (0, rest),
                (WoundUp * Seconds, windUp * size),
                (Struck * Seconds, strike * size, Ease.OutQuad),
                (Recovering * Seconds, float.Lerp(rest, strike * size, 0.9f)),
                (Seconds, rest));
        }

        var from = Contact * Seconds;
        if (!IsMelee)
            return clip.Event(from, nameof(AnimationLink.Fire));

        var until = from + MathF.Max(ShortestBlowSeconds, (Recovering - Contact) * Seconds);
        return clip.Show(Limb.Blow, from, until).Key(Limb.Blow, Channel.Opacity, (from, 0.9f), (until, 0, Ease.InQuad));
    }

    /// <summary>One track. Shifts are fractions of the unit's height; a negative turn is forwards and down.</summary>
    public readonly record struct Move(string Limb, Channel Channel, float WindUp, float Strike);
}

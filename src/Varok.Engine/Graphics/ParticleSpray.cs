namespace Varok.Engine.Graphics;

/// <summary>
/// One kind of particle in a <see cref="ParticleEmitter"/>. Each particle draws its own value from every range.
/// </summary>
public sealed record ParticleSpray(Sprite Sprite, int Count = 1)
{
    private static readonly Curve Steady = new((0, 1));
    private static readonly Curve LateFade = new((0.6f, 1), (1, 0));

    /// <summary>Seconds after the effect starts.</summary>
    public (float Min, float Max) Delay { get; init; }

    /// <summary>Seconds.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (0.4f, 0.4f);

    public Vector2 Origin { get; init; }

    /// <summary>How far from the origin a particle may start, along its direction.</summary>
    public float Radius { get; init; }

    /// <summary>Degrees. The particles share the range out between them, so that a burst never clumps.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Units a second.</summary>
    public (float Min, float Max) Speed { get; init; }

    /// <summary>How quickly the first speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Units a second squared, downwards; negative lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>A factor of the sprite's own size.</summary>
    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>A further factor for each axis, such as for a ring that lies flat on the ground.</summary>
    public Vector2 Stretch { get; init; } = Vector2.One;

    /// <summary>Degrees at the start.</summary>
    public (float Min, float Max) Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Adds the direction to the rotation.</summary>
    public bool FacesOutwards { get; init; }

    public SKColor Colour { get; init; } = SKColors.White;

    /// <summary>A factor over the particle's life from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = Steady;

    /// <inheritdoc cref="SizeOverLife"/>
    public Curve OpacityOverLife { get; init; } = LateFade;
}

namespace Varok.Playing;

/// <summary>A unit's rows for the <see cref="Arena"/>, in the tables' units. The model names its template.</summary>
public sealed record Fighter(string Model)
{
    public const int PlentyOfHp = 1_000_000;

    public static Fighter Hero { get; } = new("skeleton");

    public static Fighter Enemy { get; } = new("spearman");

    public int Hp { get; init; } = PlentyOfHp;

    public int Damage { get; init; } = 10;

    public int CheckRange { get; init; } = 40;

    public int AggroOrder { get; init; } = 1;

    /// <summary>Makes the unit an archer, whose model must be one that shoots.</summary>
    public int? AttackRange { get; init; }

    public Shot? Shot { get; init; }

    public int HitCap { get; init; } = 1;

    public int Swings { get; init; } = 1;

    public int ShortDelay { get; init; }

    public int LongDelay { get; init; } = 600;

    public int KnockBack { get; init; }

    public int SplashDamage { get; init; }

    public int SplashRange { get; init; }

    public int WalkSpeed { get; init; } = 5;

    public int Souls { get; init; }

    /// <summary>The same unit as one that never looks round, walks or attacks.</summary>
    public Fighter Dummy() => this with { CheckRange = 0, AttackRange = 0, WalkSpeed = 0 };
}

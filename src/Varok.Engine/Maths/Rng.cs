namespace Varok.Engine.Maths;

/// <summary>Seeded random numbers.</summary>
public sealed class Rng(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>For whatever decides how the game goes.</summary>
    public static Rng Game { get; private set; } = new(0);

    /// <summary>For whatever is only seen or heard, so that an extra spark never changes a battle.</summary>
    public static Rng Cosmetic { get; private set; } = new(1);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (max - min) * random.NextSingle();

    public Vector2 InsideUnitCircle() => Plane2.Direction(Range(0f, 360f)) * MathF.Sqrt(random.NextSingle());

    internal static void Seed(int seed)
    {
        Game = new Rng(seed);
        Cosmetic = new Rng(~seed);
    }
}

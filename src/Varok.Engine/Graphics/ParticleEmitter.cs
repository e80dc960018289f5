namespace Varok.Engine.Graphics;

/// <summary>
/// Throws out its sprays each time it is enabled. A particle's place is a function of its age and a seed, so that particles
/// cost nothing until they are drawn.
/// </summary>
public sealed class ParticleEmitter(params ParticleSpray[] sprays) : Drawable
{
    private double startTime;
    private int seed;

    /// <summary>The game time until the last particle is gone.</summary>
    public float Duration { get; } = sprays.Max(spray => spray.Delay.Max + spray.Lifetime.Max);

    /// <summary>Lets each particle be born again when it dies.</summary>
    public bool Loops { get; init; }

    public bool HasEnded => !Loops && Time.Now - startTime >= Duration;

    protected override void Enabled() => (startTime, seed) = (Time.Now, Rng.Cosmetic.Range(0, int.MaxValue));

    protected internal override void Draw(Painter painter)
    {
        var elapsed = (float)(Time.Now - startTime);
        var particleSeed = (uint)seed;
        foreach (var spray in sprays)
        {
            for (var i = 0; i < spray.Count; i++)
                DrawParticle(painter, spray, i, new Dice(particleSeed += 0x9E3779B9), elapsed);
        }
    }

    private void DrawParticle(Painter painter, ParticleSpray spray, int index, Dice dice, float elapsed)
    {
        var age = elapsed - dice.Pick(spray.Delay);
        var lifetime = dice.Pick(spray.Lifetime);
        if (age < 0 || (age >= lifetime && !Loops))
            return;

        dice.Stir((uint)(age / lifetime));
        age %= lifetime;
        var direction = float.Lerp(spray.Direction.Min, spray.Direction.Max, (index + dice.Next()) / spray.Count);
        var travelTime = spray.Drag > 0 ? (1 - MathF.Exp(-spray.Drag * age)) / spray.Drag : age;
        var position = spray.Origin
            + Plane2.Direction(direction) * (spray.Radius * dice.Next() + dice.Pick(spray.Speed) * travelTime)
            - Vector2.UnitY * (spray.Gravity * age * age / 2);
        var rotation = dice.Pick(spray.Rotation) + dice.Pick(spray.Spin) * age + (spray.FacesOutwards ? direction : 0);
        var size = dice.Pick(spray.Size) * spray.SizeOverLife.Evaluate(age / lifetime);
        var place = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation))
            * Matrix3x2.CreateScale(spray.Stretch * size)
            * Matrix3x2.CreateTranslation(position);
        var colour = Painter.Fade(spray.Colour, spray.OpacityOverLife.Evaluate(age / lifetime));
        painter.Draw(spray.Sprite, Painter.ArtToWorld * place * Owner.LocalToWorld, colour);
    }

    /// <summary>The same few random numbers for the same particle in every frame.</summary>
    private struct Dice(uint state)
    {
        public void Stir(uint value) => state ^= value * 0x85EBCA6B;

        public float Next()
        {
            state = state * 747796405 + 2891336453;
            var mixed = (state ^ (state >> 16)) * 0x7FEB352D;
            return ((mixed ^ (mixed >> 15)) & 0xFFFF) / 65536f;
        }

        public float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Next());
    }
}

/*
 * Builds the objects shown when a unit, a hero or a building falls, each a set of particle sprays
 * on one object. Register hands building functions to the built-in store under "Death/" keys,
 * while Hero and Ruin are templates held in properties. All of them end in Build, which BossDeath
 * also calls before it adds children and an animator of its own.
 */
using static Varok.Templates.Effects.Sprays;

namespace Varok.Templates.Effects;

/// <summary>What is left of the fallen. The last death of a wave stage plays in slow motion, so these are brief.</summary>
public static class DeathEffects
{
    /// <summary>
    /// Only the unit and hero deaths use this. Collapse has its own times, so a change here leaves
    /// Ruin and "building" as they are.
    /// </summary>
    private const float Seconds = 0.7f;

    public static Template Hero { get; } = new(
        nameof(Hero),
        () => Build(Smoke().Tinted(Hues.Varok), Debris("bone", 2, 0.7f, 0.6f), Rising("ghost", 1, 0.8f, Seconds)));

    /// <summary>The fall of the Varok's castle.</summary>
    public static Template Ruin { get; } = new(nameof(Ruin), () => Collapse(Hues.Varok).Scaled(1.5f));

    public static void Register()
    {
        Add("peasant", () => Build(Smoke().Tinted(Hues.Dust), Debris("straw", 5, 0.9f, Seconds)));
        Add("soldier", () => Build(
            Smoke(), Sparks("spark", 4, 0.6f, 0.8f).Tinted(Hues.Spark), Debris("helmet", 1, 1, Seconds).AtHeight(0.7f)));
        Add("hound", () => Build(Smoke().AtHeight(0.3f), Debris("bone", 3, 0.9f, Seconds)));
        Add("mage", () => Build(
            Ring(1.8f, 0.4f).Tinted(Hues.Magic),
            Smoke().Tinted(Hues.Magic),
            Rising("spark", 6, 0.7f, Seconds).Tinted(Hues.Spark)));
        Add("building", () => Collapse(SKColors.White));
    }

    public static SceneObject Build(params ParticleSpray[] sprays) =>
        new SceneObject("Death").With(new EffectFeedback(), EffectOrder.OnTop(), new ParticleEmitter(sprays));

    /// <summary>
    /// The name becomes the end of the key: "mage" is stored as "Death/mage".
    /// </summary>
    private static void Add(string name, Func<SceneObject> build) => AssetStore.BuiltIn.RegisterTemplate($"Death/{name}", build);

    private static ParticleSpray Smoke() => Cloud("smoke", 6, 1.1f, 0.4f, 0.6f) with { Radius = 0.2f };

    /// <summary>
    /// The colour given tints the two clouds only; the shockwave is dust-coloured for both the
    /// castle and other buildings.
    /// </summary>
    private static SceneObject Collapse(SKColor smoke) => Build(
        Shockwave(3.2f, 0.5f).Tinted(Hues.Dust),
        Cloud("smoke", 6, 1.3f, 0.6f, 0.6f).Tinted(smoke).AtHeight(1.4f),
        Cloud("smoke", 8, 1.5f, 0.9f, 0.8f).Tinted(smoke),
        Flash("blast", 1.8f, 0.3f).AtHeight(0.9f),
        Debris("rubble", 6, 1.2f, 0.8f).AtHeight(0.9f),
        Debris("plank", 4, 1.1f, 0.8f).AtHeight(1.2f));
}

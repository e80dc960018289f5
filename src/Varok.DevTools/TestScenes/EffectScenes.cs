/*
 * Sets up a troll that flashes and two trials that play pooled effects over a meadow. The pooled
 * trials are given a name and a build function instead of a finished object, so the effect can be
 * built whenever a new copy is wanted. Their scenes also show how many objects are out of the
 * pool.
 */
using Varok.DevTools.Trials.Effects;

namespace Varok.DevTools.TestScenes;

/// <summary>The hit flash and the pooled effects.</summary>
internal static class EffectScenes
{
    public static IEnumerable<TestScene> All =>
    [
        new("FlashTest", "Click to flash the troll.", Flash),
        new("EffectTest", "Click anywhere for a pooled effect.",
            () => Show(new EffectTestManager { effectPref = new("Blast", Blast) })),
        new("GoldAcquireTest", "Nothing to press: a pooled effect plays once a second.",
            () => Show(new GoldAcquireTest { effectPrefab = new("Coins", Coins) })),
    ];

    private static IEnumerable<SceneObject> Flash()
    {
        var flash = Grounds.Prop("Units/troll", 0, -2).Scaled(3).Attach(new SimpleFlash
        {
            flashMaterial = new Material { Wash = 1 },
            flashColor = SKColors.White,
            duration = 0.3f,
        });
        // The flash and the script that triggers it sit on the same object, the troll, and the
        // script is handed the flash directly.
        return [Grounds.Meadow(), flash.Owner.With(new SimpleFlashExample { flash = flash })];
    }

    private static IEnumerable<SceneObject> Show(Behaviour trial) =>
        [Grounds.Meadow(), new SceneObject("Effects").With(trial), Desk.Canvas(Desk.PoolReadout())];

    /// <summary>
    /// One emitter plays all three sprays, so the smoke, flash and sparks belong to a single pooled
    /// object.
    /// </summary>
    private static SceneObject Blast() => new SceneObject("Blast").With(
        EffectOrder.OnTop(),
        new ParticleEmitter(
            Sprays.Cloud("smoke", 7, 1.2f, 0.8f, 0.7f).AtHeight(0),
            Sprays.Flash("blast", 2, 0.4f).AtHeight(0),
            Sprays.Sparks("spark", 8, 0.9f, 1.6f, 0.5f).AtHeight(0).Tinted(Hues.Spark)),
        new ParticleEffect());

    /// <summary>
    /// Reuses the death effect's builder, with the debris copied and its sprite swapped for a coin.
    /// </summary>
    private static SceneObject Coins() => DeathEffects.Build(
        Sprays.Ring(2, 0.5f).Tinted(Hues.Spark),
        Sprays.Debris("spark", 7, 0.5f, 0.9f) with { Sprite = Art.Sprite("Icons/coin") });
}

/*
 * Describes each kind of hit as a short list of particle sprays and registers it in the
 * catalogue's store under a "Hit/" key. Add wraps each list in a Lazy, so describing a hit costs
 * nothing until its template is first built. Build then puts the sprays on a new object with the
 * explosion, drawing order and emitter components. To add a hit, add one entry to Register.
 */
using static Varok.Templates.Effects.Sprays;

namespace Varok.Templates.Effects;

/// <summary>What shows where a blow or a shot lands. Hundreds play at once, so each is a few short-lived particles.</summary>
public static class HitEffects
{
    public static void Register()
    {
        // The slash gets a rotation from the range 20 to 160, so repeated blows need not look
        // alike.
        Add("slash", () =>
        [
            Flash("hit_star", 0.9f),
            Flash("slash", 0.8f) with { Rotation = (20, 160) },
            Sparks("dot", 3, 0.35f, 0.5f).Tinted(Hues.Spark),
        ]);
        Add("stab", () => [Flash("spark", 1.6f).Tinted(Hues.Spark), Sparks("streak", 4, 0.55f, 0.55f)]);
        Add("smash", () => [Shockwave(1.4f).Tinted(Hues.Dust), Flash("hit_star", 1.2f, 0.24f), Debris("rubble", 3, 0.55f)]);
        Add("claw", () =>
            [Flash("claw", 1, 0.24f).Tinted(Hues.Wound), Flash("claw", 0.8f), Sparks("dot", 3, 0.3f, 0.5f).Tinted(Hues.Wound)]);
        // The two jaws start on opposite sides and close together. The star waits 0.08 seconds,
        // well inside the 0.22 seconds that a jaw lasts, so it shows as they meet.
        Add("bite", () => [Jaw(90), Jaw(270), Flash("hit_star", 0.5f, 0.16f).After(0.08f)]);
        Add("slime", () => [Ring(0.8f).Tinted(Hues.Slime), Debris("dot", 5, 0.7f).Tinted(Hues.Slime), Rising("bubble", 2, 0.8f)]);
        Add("spore", () =>
            [Cloud("puff", 5, 0.9f, 0.5f).Tinted(Hues.Spore), Sparks("dot", 4, 0.4f, 0.7f, 0.4f).Tinted(Hues.Varok)]);
        Add("fire", () => [Flash("glow", 1.2f).Tinted(Hues.Fire), Rising("flame", 3, 0.8f, 0.38f)]);
        Add("bomb", () => [Shockwave(2), Cloud("smoke", 4, 0.8f, 0.7f, 0.5f), Flash("blast", 1.3f, 0.28f)]);
        Add("venom", () => [Flash("splat", 0.9f, 0.3f), Debris("dot", 3, 0.45f).Tinted(Hues.Varok)]);
        Add("soul", () => [Flash("glow", 1.3f).Tinted(Hues.Soul), Ring(1).Tinted(Hues.Soul), Rising("ghost", 1, 0.6f, 0.5f)]);
        Add("dragon_fire", () =>
        [
            Shockwave(2).Tinted(Hues.DragonFire),
            Cloud("puff", 5, 1.2f, 0.7f).Tinted(Hues.Varok),
            Cloud("puff", 3, 0.9f, 0.35f, 0.35f).Tinted(Hues.DragonFire),
            Rising("flame", 3, 0.8f),
        ]);
        Add("arrow", () => [Flash("hit_star", 0.7f), Debris("feather", 2, 0.7f)]);
        Add("star", () => [Ring(0.9f).Tinted(Hues.Magic), Sparks("spark", 5, 0.8f, 0.55f, 0.36f).Tinted(Hues.Spark)]);
        Add("keg", () =>
            [Cloud("puff", 4, 1.1f, 0.7f).Tinted(Hues.Soot), Flash("blast", 1.1f, 0.26f), Debris("plank", 3, 0.7f, 0.5f)]);
        Add("ice", () => [Flash("glow", 1.5f).Tinted(Hues.Ice), Shockwave(1.8f).Tinted(Hues.Ice), Debris("shard", 5, 0.9f)]);
        Add("quake", () =>
        [
            Shockwave(2.2f, 0.4f),
            Cloud("puff", 4, 0.8f, 0.8f).Tinted(Hues.Dust).AtHeight(0.1f),
            Flash("hit_star", 1.4f, 0.24f),
            Debris("rubble", 4, 0.8f, 0.5f),
        ]);
    }

    /// <summary>
    /// An array passed here is used as it is, not copied, which is how the objects of one hit come
    /// to share their sprays.
    /// </summary>
    public static SceneObject Build(params ParticleSpray[] sprays) => new SceneObject("Hit")
        .With(new ExplosionEffect(), EffectOrder.OnTop(), new ParticleEmitter(sprays), new ParticleEffect());

    /// <summary>The sprays are made on first use, to keep their drawings out of the start-up. All clones share them.</summary>
    private static void Add(string name, Func<ParticleSpray[]> describe)
    {
        // The function runs once, at the first build, and its array serves every later one, so a
        // spray must not be altered for a single hit. If it throws, Lazy keeps the exception and
        // throws it again at each later build.
        var sprays = new Lazy<ParticleSpray[]>(describe);
        Catalogue.Store.RegisterTemplate($"Hit/{name}", () => Build(sprays.Value));
    }

    /// <summary>An arc that snaps shut from above (90) or from below (270).</summary>
    private static ParticleSpray Jaw(float side) => Of("slash", 1, 0.6f, 0.22f) with
    {
        Origin = new Vector2(0, BodyHeight) + 0.3f * Plane2.Direction(side),
        Direction = (side, side),
        FacesOutwards = true,
        Speed = (-5, -5),
        Drag = 16,
    };
}

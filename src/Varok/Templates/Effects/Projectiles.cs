/*
 * Registers each shot in the catalogue's store under a "Projectile/" key, pairing a flight with a
 * trail. Arched, Lobbed and Curving each make a bare object with one flight component, and Add
 * gives it the picture, body, trigger and drawing order that all shots share.
 */
namespace Varok.Templates.Effects;

/// <summary>The shots: for each drawing in "Projectiles" the shape of its flight and the colour of its trail.</summary>
public static class Projectiles
{
    private const float ThinTrail = 0.05f;
    private const float ThickTrail = 0.16f;
    private const float TriggerRadius = 0.15f;

    /// <summary>Scales the bow of a curving shot, which at full size would leave the screen.</summary>
    private const float BowScale = 0.6f;

    public static void Register()
    {
        Add("spore", Lobbed, Hues.Spore, ThickTrail);
        Add("fireball", Curving, Hues.Fire, ThickTrail);
        Add("bomb", Lobbed, Hues.Spark, ThinTrail);
        Add("venom_arrow", () => Arched(0.25f), Hues.Spore, ThinTrail);
        Add("soul_lance", () => Arched(0), Hues.Soul, ThickTrail);
        Add("dragon_fire", () => Arched(0.3f), Hues.DragonFire, 2 * ThickTrail);
        Add("arrow", () => Arched(0.8f), SKColors.White, ThinTrail);
        Add("bolt", () => Arched(0.1f), SKColors.White, ThinTrail);
        Add("star", Curving, Hues.Spark, ThickTrail);
        Add("keg", Lobbed, Hues.Soot, ThickTrail);
        Add("great_arrow", () => Arched(0.7f), Hues.Spark, 2 * ThinTrail);
        Add("ice_shard", Curving, Hues.Ice, ThickTrail);
        Add("ballista_bolt", () => Arched(0.15f), SKColors.White, 2 * ThinTrail);
    }

    /// <summary>
    /// The name is both the end of the key and the name of the drawing, so the two must match. The
    /// flight is a function because the picture is added to its result: each build needs a fresh
    /// object.
    /// </summary>
    private static void Add(string name, Func<SceneObject> flight, SKColor trailColour, float trailWidth) =>
        Catalogue.Store.RegisterTemplate($"Projectile/{name}", () =>
        {
            var trail = new Trail { Colour = trailColour.WithAlpha(190), Width = trailWidth, Seconds = 0.18f };
            var picture = new SceneObject("Picture")
                .With(trail, new SpriteView(Art.Sprite($"Projectiles/{name}")), new ShotPicture());
            var trigger = new CircleCollider { Radius = TriggerRadius, IsTrigger = true, ContactMask = GameConfig.UnitLayerMask };
            return flight().Add(picture).With(new Body(), trigger, EffectOrder.InFlight());
        });

    /// <summary>
    /// The curve climbs from 0 to the height at the halfway point and returns to 0 at the end.
    /// Arched(0.8f) peaks at 0.8, and Arched(0) stays level throughout.
    /// </summary>
    private static SceneObject Arched(float height) => new SceneObject("Shot")
        .With(new ProjectileParabola { curve = new Curve((0, 0), (0.5f, height, Ease.OutQuad), (1, 0, Ease.InQuad)) });

    /// <summary>
    /// Takes no parameters, so spore, bomb and keg share one arc, and a change here alters all
    /// three.
    /// </summary>
    private static SceneObject Lobbed() =>
        new SceneObject("Shot").With(new ProjectileGraviryParabola { jumpSpeed = 5.5f, gravity = -5 });

    /// <summary>
    /// The two points are not passed to the component, unlike in PickUps, so keep their names and
    /// order. Only the first is scaled.
    /// </summary>
    private static SceneObject Curving() =>
        new SceneObject("Shot", new SceneObject("StartTR").Scaled(BowScale), new SceneObject("SecondTR"))
            .With(new ProjectileBezier());
}

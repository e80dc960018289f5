/*
 * Assembles the ship from its drawing, adds a gift icon and a shine, and hands the animator to
 * ShipRewardObj. The clips find parts by name below "Look", so the names in Clips, in the drawing
 * and in Create must agree.
 */
namespace Varok.Templates.World;

/// <summary>The Varok's supply ship, whose sailor waves while there is a gift aboard.</summary>
internal static class GiftShip
{
    private const float Scale = 0.8f;
    private const string Gift = "Gift";
    private const string Shine = "Shine";

    /// <summary>
    /// Idle holds chest and lid at opacity 0. Open therefore fades both out from 1.2 to 1.6
    /// seconds, so that nothing jumps when Idle follows. In Ready the lid lifts twice within 0.6
    /// seconds and then rests until the loop ends at 1.4.
    /// </summary>
    private static readonly AnimationSet Clips = new AnimationSet(
            new Clip("Idle", 4, loops: true).Sway("Boat", Channel.Turn, 2.5f).Sway("wake", Channel.Scale, 0.05f, 2)
                .Hold("chest", Channel.Opacity, 0).Hold("lid", Channel.Opacity, 0),
            new Clip("Ready", 1.4f, loops: true).Sway("Boat", Channel.Turn, 4).Sway("wake", Channel.Scale, 0.08f, 2)
                .Sway("sailor", Channel.Turn, 12, 2).Show(Gift, 0).Show(Shine, 0)
                .Key("lid", Channel.Turn, (0, 0), (0.15f, 24), (0.3f, 0), (0.45f, 16), (0.6f, 0)),
            new Clip("Open", 1.6f).Show(Shine, 0, 1.2f)
                .Key("Boat", Channel.ScaleY, (0, 0.85f), (0.35f, 1, Ease.OutBack))
                .Key("lid", Channel.Turn, (0, 0), (0.3f, 100, Ease.OutBack))
                .Key("chest", Channel.Opacity, (1.2f, 1), (1.6f, 0)).Key("lid", Channel.Opacity, (1.2f, 1), (1.6f, 0)))
        .On("Idle").On("Ready").On("Open").After("Open", "Idle");

    public static SceneObject Create()
    {
        var boat = Art.Drawing("World/ship").Assemble("Boat");
        // Taken out of the boat and put beside it, or the wake would rock and squash along with
        // the hull.
        var wake = boat.Child("wake")!;
        wake.SetParent(null);

        var rays = new SceneObject("Rays").With(new SpriteView(Surfaces.Rays) { Colour = Tone.Gold.Light }).Scaled(0.62f);
        // The clips show and hide the holder, while the rays inside it spin on their own.
        var shine = new SceneObject(Shine, rays.Spinning(9).At(0, 0.55f)).Hidden();
        var gift = new SceneObject(Gift, Art.View("Icons/gift").Scaled(0.6f).Bouncing(0.16f).At(0.5f, 0.98f)).Hidden();

        var look = new SceneObject("Look", shine, wake, boat, gift).Scaled(Scale).Standing(new Vector2(0, -0.4f));
        var animator = look.Attach(new Animator(Clips) { KeepsState = true });
        // The root is 0.4 above the mooring and the look 0.4 below the root, so the foot is back
        // at y -3.2 while the collider sits around the hull. Scale does not reach the collider.
        return new SceneObject("GiftShip", look) { Layer = GameConfig.ShipRewardLayer }
            .At(Country.Mooring.X, Country.Mooring.Y + 0.4f)
            .With(new BoxCollider { Size = new Vector2(1.3f) }, new ShipRewardObj { skeletonGiftAnimator = animator });
    }
}

namespace Varok.Templates.Screens;

/// <summary>The tutorial's arrow. It dims and blocks the whole screen but for the spot that it points at.</summary>
public static class TutorialArrow
{
    private const float ButtonSize = 240;
    private const float PointerWidth = 190;
    private const float PointerHeight = 220;
    private const float BounceHeight = 60;

    // The dimming comes late, so that the player first sees what the last press has brought, such as the first victory.
    private static readonly Clip FadeIn = new Clip("FadeIn", 2)
        .Key("", Channel.Opacity, (0, 0), (0.3f, 1))
        .Key("Spotlight", Channel.Opacity, (0.8f, 0), (2, 1));

    /// <summary>The arrow starts in the middle of the screen, where it can be pressed even if its step has no target.</summary>
    public static TutorialTouchObject Create()
    {
        var next = UiRect.Sized("Next", ButtonSize, ButtonSize).Attach(new Button());
        var ring = Kit.Image(null, ArrowPlacement.SpotSize, ArrowPlacement.SpotSize);
        var pointer = Kit.Image(Art.Sprite("Interface/pointer"), PointerWidth, PointerHeight).Owner.Bouncing(BounceHeight);
        var arm = new SceneObject("Arm", pointer);
        var (spotlight, hole) = Spotlight();
        var arrow = new SceneObject("Arrow", spotlight.Owner, ring.Owner.Pulsing(0.025f, 0.7f), arm, next.Owner);
        var touch = new TutorialTouchObject { arrowObj = arrow, nextButton = next };
        arrow.With(new ArrowPlacement
        {
            Touch = touch,
            Hole = spotlight,
            HoleShape = hole,
            Ring = ring,
            Arm = arm,
            Pointer = pointer,
            PointerSize = new Vector2(PointerWidth, PointerHeight),
            Bounce = BounceHeight,
        });

        return UiRect.Stretched("TutorialArrow")
            .Add(arrow)
            .With(new PointerArea())
            .Playing(FadeIn)
            .Attach(touch);
    }

    private static (UiRect Hole, UiMask Shape) Spotlight()
    {
        // Twice the screen, so that it covers all of it from any corner.
        var size = 2 * Display.DesignSize;
        var dim = UiRect.Sized("Dim", size.X, size.Y)
            .With(new CutoutMaskUI(Surfaces.Patch(Palette.Dim.WithAlpha(110), size.X, size.Y, radius: 0)));
        var spot = UiRect.Sized("Spotlight", ArrowPlacement.SpotSize, ArrowPlacement.SpotSize).Add(dim);
        return (spot.Get<UiRect>(), spot.Attach(new UiMask()));
    }
}

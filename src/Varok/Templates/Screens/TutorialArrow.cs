namespace Varok.Templates.Screens;

/// <summary>The tutorial's arrow. It dims and blocks the whole screen but for the spot that it points at.</summary>
public static class TutorialArrow
{
    private const float ButtonSize = 240;
    private const float SpotSize = 310;

    // The dimming comes late, so that the player first sees what the last press has brought, such as the first victory.
    private static readonly Clip FadeIn = new Clip("FadeIn", 2)
        .Key("", Channel.Opacity, (0, 0), (0.3f, 1))
        .Key("Spotlight", Channel.Opacity, (0.8f, 0), (2, 1));

    /// <summary>The arrow starts in the middle of the screen, where it can be pressed even if its step has no target.</summary>
    public static TutorialTouchObject Create()
    {
        var next = UiRect.Sized("Next", ButtonSize, ButtonSize).Attach(new Button());
        var ring = Kit.Image(Art.Sprite("Interface/spot_ring")).Owner.Pulsing(0.025f, 0.7f);
        var pointer = Kit.Image(Art.Sprite("Interface/pointer"), 190, 220).Owner.Bouncing(60).At(0, SpotSize / 2 + 90);
        var arm = new SceneObject("Arm", pointer).With(new LeanInwards());
        var arrow = new SceneObject("Arrow", Spotlight(), ring, arm, next.Owner);

        return UiRect.Stretched("TutorialArrow")
            .Add(arrow)
            .With(new PointerArea())
            .Playing(FadeIn)
            .Attach(new TutorialTouchObject { arrowObj = arrow, nextButton = next });
    }

    private static SceneObject Spotlight()
    {
        // Twice the screen, so that it covers all of it from any corner.
        var size = 2 * Display.DesignSize;
        var dim = UiRect.Sized("Dim", size.X, size.Y)
            .With(new CutoutMaskUI(Surfaces.Patch(Palette.Dim.WithAlpha(110), size.X, size.Y, radius: 0)));
        return Kit.Group("Spotlight", SpotSize, SpotSize, dim).With(new UiMask { CornerRadius = SpotSize / 2 });
    }
}

/*
 * Assembles the popup's whole object tree and hands its controls to a GachaResultPopup. Build
 * makes the parts first, then adds them to the root under the names that the clips use. Aura makes
 * the lights and ties their colour to the ribbon's, and Draw is passed to the grid as the maker of
 * its cells. One animator, running SummonAnimation's states, drives the finished tree.
 */
namespace Varok.Templates.Popups;

/// <summary>The stage on which summoned heroes hatch. <see cref="SummonAnimation"/> finds its pieces by their names.</summary>
public static class SummonTemplate
{
    /// <summary>Where a hero's feet are, from the middle of the screen.</summary>
    private const float FloorY = -90;

    // The tallest heroes are about this many design units high, and at this scale they just fit below their name.
    private const float TallHeroHeight = 262;
    /// <summary>
    /// A hero of 262 units comes to about 681 at this scale, so from FloorY at -90 his head reaches
    /// about 591 above the middle.
    /// </summary>
    private const float TallHeroScale = 2.6f;

    private const float LightY = 170;
    private const float ListWidth = 1000;
    private const int ListRows = 2;

    /// <summary>Above the hero, who is above the popup, and below the tutorial's arrow.</summary>
    private const int FlashOrder = (DrawOrder.Popups + DrawOrder.TutorialArrow) / 2;

    private static readonly GridMetrics Draws = new(5, new Vector2(172), new Vector2(16), PaddingTop: 32, PaddingBottom: 32);

    public static SceneObject Build()
    {
        var name = Kit.Text("", 84, 960);
        var rarity = Kit.Text("", 50, 340);
        // The popup gets this as unitRarityImage, and SharedTint copies its colour to the lights
        // in each late frame, so colouring the ribbon is enough.
        var ribbon = Kit.Ribbon(rarity, Tone.White, 400, 110);
        var grade = GradeBar.Create(560);
        // Left empty for the popup, which gets it as unitPos. The floor position sits on its
        // parent "Fit", apart from the scale and height that the clip keys on "Hero" itself.
        var hero = new SceneObject("Hero");
        var egg = Art.Drawing("Interface/egg").Assemble("Egg").At(0, FloorY).Scaled(1.15f * Sprite.ArtUnitsPerWorldUnit);
        var pedestal = Art.View("Interface/pedestal").At(0, FloorY).Scaled(1.15f * Sprite.ArtUnitsPerWorldUnit);

        // Covers the screen, so it is added before Skip and Next, which then lie above it and get
        // their own presses.
        var hurry = Kit.Everywhere();
        var skip = Kit.Button("summon_skip", Tone.Grey, 400, 150);
        var next = Kit.Button("summon_next", Tone.Confirm, 400, 150);
        var close = Kit.Button("summon_done", Tone.Confirm, 480, 150);
        // Two rows of five give the grid a fixed height with room for ten draws. SnugPanel takes
        // that height as its limit: fewer draws get a smaller card, and more do not make it
        // taller.
        var list = Kit.Grid(ListWidth, Draws.HeightFor(ListRows * Draws.Columns), Draws, Draw);
        // Has no sprite or size yet, since SnugPanel sets both once the grid's count differs from
        // the last one fitted, which starts at zero.
        var listPanel = Kit.Image(null, 0, 0);
        listPanel.Owner.Add(list.Owner).With(new SnugPanel(listPanel, list));

        var root = UiRect.Stretched("Summon").Add(
            Kit.Backdrop(Palette.Night).With(new PointerArea()),
            Aura(ribbon).Centre(0, LightY),
            pedestal,
            egg,
            new SceneObject("Fit", hero).At(0, FloorY).With(new ModelFitter(hero, TallHeroHeight, TallHeroScale)),
            Kit.Group("Heading", 960, 240, ribbon.Top(55), name.Bottom(55)).Named("Title").Top(190),
            grade.Owner.Named("Grade").Centre(0, FloorY - 300),
            hurry.Owner.Named("Hurry"),
            skip.Bottom(270, -225).Named("Skip"),
            next.Bottom(270, 225).Named("Next"),
            listPanel.Bottom(440).Named("List"),
            close.Bottom(120).Named("Close"),
            Kit.Backdrop(SKColors.White).With(new SortGroup(SortingLayer.UI, FlashOrder)).Named("Flash"));

        var animator = root.Attach(new Animator(SummonAnimation.States) { IgnoresTimeScale = true });
        return root.With(new GachaResultPopup
        {
            openAnim = animator,
            animator = animator,
            closeBtn = close,
            showNextBtn = next,
            skipToLastFrameBtn = hurry,
            skipToResultBtn = skip,
            unitNameText = name,
            unitrarityText = rarity,
            unitPos = hero,
            unitRarityImage = ribbon,
            unitGradeInfo = grade,
            resultScrollView = list,
        });
    }

    /// <summary>They take on the colour of the rarity, as the ribbon does.</summary>
    private static SceneObject Aura(UiImage tinted)
    {
        // SharedTint replaces the colour but keeps the follower's alpha, so the rays stay at 140
        // of 255 whatever the rarity.
        var rays = Lights.Rays(SKColors.White.WithAlpha(140), 2300);
        var glow = Lights.Glow(SKColors.White, 1300);
        var wave = Kit.Image(Art.Sprite("Effects/ring"), 600, 600);
        var runes = Kit.Image(Art.Sprite("Effects/rune_circle"), 820, 820);

        return Kit.Group("Lights", 0, 0, rays.Owner.Spinning(30).Named("Rays"), glow.Owner.Named("Glow"))
            .Add(runes.Owner.Named("Runes"), wave.Owner.Named("Wave"), Lights.Burst(700, 40), Lights.Sparkles(560, 22))
            .With(new SharedTint(tinted, rays, glow, wave));
    }

    private static SceneObject Draw()
    {
        // Used for both width and height, so the cells in Draws must stay square.
        var size = Draws.Cell.X;
        var (background, thumbnail) = (Kit.Image(null, size, size), Kit.Image(null, size * 0.78f, size * 0.78f));
        var count = Kit.Text("", 42, size - 24, align: SKTextAlign.Right);
        return Kit.Group("Draw", size, size, background.Owner, thumbnail.Centre(0, 4), count.Bottom(34))
            .With(new UIGachaResultCell { thumbnailBG = background, thumbnail = thumbnail, countText = count });
    }
}

namespace Varok.Templates.Popups;

/// <summary>The stage on which summoned heroes hatch. <see cref="SummonAnimation"/> finds its pieces by their names.</summary>
public static class SummonTemplate
{
    /// <summary>Where a hero's feet are, from the middle of the screen.</summary>
    private const float FloorY = -90;

    // The tallest heroes are about this many design units high, and at this scale they just fit below their name.
    private const float TallHeroHeight = 262;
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
        var ribbon = RarityRibbon(rarity, 400);
        var grade = GradeBar.Create(560);
        var hero = new SceneObject("Hero");
        var egg = Art.Drawing("Interface/egg").Assemble("Egg").At(0, FloorY).Scaled(1.15f * Sprite.ArtUnitsPerWorldUnit);
        var pedestal = Art.View("Interface/pedestal").At(0, FloorY).Scaled(1.15f * Sprite.ArtUnitsPerWorldUnit);

        var hurry = Kit.Everywhere();
        var skip = Kit.Button("summon_skip", Tone.Grey, 400, 150);
        var next = Kit.Button("summon_next", Tone.Confirm, 400, 150);
        var close = Kit.Button("summon_done", Tone.Confirm, 480, 150);
        var list = Kit.Grid(ListWidth, Draws.HeightFor(ListRows * Draws.Columns), Draws, Draw);
        var listPanel = Kit.Image(null, 0, 0);
        listPanel.Owner.Add(list.Owner).With(new SnugPanel(listPanel, list));

        var root = UiRect.Stretched("Summon").Add(
            Kit.Backdrop(Palette.Night).With(new PointerArea()),
            Lights(ribbon).Centre(0, LightY),
            pedestal,
            egg,
            new SceneObject("Fit", hero).At(0, FloorY).With(new ModelFitter(hero, TallHeroHeight, TallHeroScale)),
            Named("Title", Kit.Group("Heading", 960, 240, ribbon.Top(55), name.Bottom(55))).Top(190),
            Named("Grade", grade.Owner).Centre(0, FloorY - 300),
            Named("Hurry", hurry.Owner),
            Named("Skip", skip.Bottom(270, -225)),
            Named("Next", next.Bottom(270, 225)),
            Named("List", listPanel.Bottom(440)),
            Named("Close", close.Bottom(120)),
            Named("Flash", Kit.Backdrop(SKColors.White).With(new SortGroup(SortingLayer.UI, FlashOrder))));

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

    /// <summary>A white ribbon, to be tinted with the colour of the rarity it names.</summary>
    public static UiImage RarityRibbon(Label text, float width)
    {
        var ribbon = Kit.Image(Surfaces.Button(Tone.White, width, 110));
        ribbon.Owner.Add(text.Centre(0, Surfaces.Lip / 2));
        return ribbon;
    }

    private static SceneObject Lights(UiImage tinted)
    {
        var rays = Ceremony.Light(Surfaces.Rays, 2300, SKColors.White.WithAlpha(140));
        var glow = Ceremony.Light(Art.Sprite("Effects/glow"), 1300, SKColors.White);
        var wave = Ceremony.Light(Art.Sprite("Effects/ring"), 600, SKColors.White);
        var runes = Kit.Image(Art.Sprite("Effects/rune_circle"), 820, 820);

        return Kit.Group("Lights", 0, 0, Named("Rays", rays.Owner.Spinning(30)), Named("Glow", glow.Owner))
            .Add(Named("Runes", runes.Owner), Named("Wave", wave.Owner), Ceremony.Burst(700, 40), Ceremony.Sparkles(560, 22))
            .With(new SharedTint(tinted, rays, glow, wave));
    }

    private static SceneObject Draw()
    {
        var size = Draws.Cell.X;
        var (background, thumbnail) = (Kit.Image(null, size, size), Kit.Image(null, size * 0.78f, size * 0.78f));
        var count = Kit.Text("", 42, size - 24, align: SKTextAlign.Right);
        return Kit.Group("Draw", size, size, background.Owner, thumbnail.Centre(0, 4), count.Bottom(34))
            .With(new UIGachaResultCell { thumbnailBG = background, thumbnail = thumbnail, countText = count });
    }

    private static SceneObject Named(string name, SceneObject piece)
    {
        piece.Name = name;
        return piece;
    }
}

/*
 * Assembles everything that belongs to one stage's fort: its looks, selection ring, signs, camera
 * pivot and tap area. The root stands at the fort's middle, while the looks hang from a child at
 * the foot, so heights in that child are measured from the ground and those on the root from the
 * middle. The finished pieces are handed to WorldMapStageSlot, which holds them by role.
 */
namespace Varok.Templates.World;

/// <summary>A stage's fort in its three looks, with its number and its harvest. Its object is the fort's middle.</summary>
internal static class StageSlot
{
    /// <summary>The camera rests below the fort, which lifts the fort clear of the stage panel.</summary>
    private const float PivotDrop = 0.45f;

    /// <summary>How much larger than the fort its tap area is; it takes in the swords above and the number below.</summary>
    private static readonly Vector2 TapMargin = new(0.36f, 0.72f);

    private static readonly SKColor Faded = new(0xffb4b4cc);
    /// <summary>
    /// DrawRing reads this field's frame, so it can run only once the field has been set.
    /// </summary>
    private static readonly Sprite Ring = new(nameof(Ring), new SKRect(-100, -48, 100, 48), DrawRing);

    public static SceneObject Create(Province province)
    {
        var (fortArt, keepArt) = ($"World/{province.Fort}", $"World/{province.Keep}");
        var size = province.FortSize;
        var fort = Art.View(fortArt).Scaled(Province.FortScale);
        var keep = Art.View(keepArt).Scaled(Province.FortScale);
        // The locked look needs a view of its own, because the tint is set on the view and would
        // otherwise colour the open fort too.
        var fadedFort = Art.View(fortArt).Scaled(Province.FortScale);
        fadedFort.Get<SpriteView>().Colour = Faded;
        // The lock is raised by FootDrop from the foot, which brings it back to the fort's middle.
        var locked = new SceneObject("Locked", fadedFort, Art.View("Icons/lock").Scaled(0.44f).At(0, Province.FootDrop));
        var swords = Art.View("Icons/swords").Scaled(0.52f).Bouncing(0.12f).InTheSky(new Vector2(0, size.Y + 0.14f));
        var ring = SpriteView.Of(Ring).Scaled(size.X / 2 + 0.42f).Pulsing(0.05f).At(0, 0.03f);
        var ground = new SceneObject("Fort", ring, fort, locked, keep, swords).Standing(new Vector2(0, -Province.FootDrop));

        var bar = Kit.Bar(Tone.Gold, 170, 40);
        bar.Owner.Add(Kit.Icon("coin", 58).Right(-6));
        var amount = Kit.Text("", 46, 130);
        var harvest = Kit.Button(Tone.Confirm, 250, 120, Kit.Icon("coin", 76).Left(56), amount.Right(86));
        var pivot = new SceneObject("CameraPivot").At(0, -PivotDrop);
        var middle = new SceneObject("Middle");
        // Only the first stage's fort serves as a target for the tutorial.
        if (province.Stage == 1)
            middle.TutorialTarget(TutorialStep.OpenStage, TutorialStep.OpenStageAgain);

        // The fort reaches from 0.34 below the root to its height less 0.34 above it, so the
        // collider is moved to the centre of that span. The margin then adds 0.18 on either side
        // and 0.36 above and below. The harvest sign is placed by the keep's height and not the
        // fort's.
        return new SceneObject($"Stage {province.Stage}", ground, pivot, middle) { Layer = GameConfig.StageSlotLayer }
            .At(province.Centre.X, province.Centre.Y)
            .Add(MapPieces.Sign(0, -Province.FootDrop - 0.17f, bar.Centre(20, 0), Badge(province.Stage).Centre(-104, 0)))
            .Add(MapPieces.Sign(0, province.KeepSize.Y - Province.FootDrop + 0.14f, harvest.Owner.Bouncing(24)))
            .With(new BoxCollider { Size = size + TapMargin, Offset = new(0, size.Y / 2 - Province.FootDrop) })
            .With(new WorldMapStageSlot
            {
                stage = province.Stage,
                defaultObject = fort,
                lockObject = locked,
                battleObject = swords,
                occupationObject = keep,
                selectedMark = ring,
                goldProgressBar = bar,
                harvestButton = harvest,
                harvestGoldText = amount,
                CameraPivot = pivot,
            });
    }

    private static SceneObject Badge(int stage) =>
        Kit.Image(Surfaces.Box(Tone.Danger, 76, 72, 30)).Owner.Add(Kit.Text(stage.Digits(), 40, 68).Owner);

    private static void DrawRing(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Tone.Gold.Light.WithAlpha(90) };
        // The inset of 10 leaves room for the widest stroke, which reaches 7.5 beyond the oval and
        // so stays inside the frame.
        var oval = SKRect.Inflate(Ring.Frame, -10, -10);
        canvas.DrawOval(oval, paint);
        // The wide dark stroke goes first, so the gold one on top leaves a dark rim of 3.5 on both
        // sides.
        foreach (var (colour, width) in new[] { (Palette.Ink, 15), (Tone.Gold.Light, 8) })
        {
            (paint.Color, paint.IsStroke, paint.StrokeWidth) = (colour, true, width);
            canvas.DrawOval(oval, paint);
        }
    }
}

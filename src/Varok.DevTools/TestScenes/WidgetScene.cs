/*
 * Builds the dev tools' widget scene from a meadow, a running sprite sheet, a slime and a text
 * that an FPSStatus fills. Build puts the objects together, DrawSheet paints the sheet's picture,
 * and Hopper wires a press to a clip whose start and end go to the log. SheetIcons sets both what
 * is painted and how many tiles are played, so the two stay in step.
 */
namespace Varok.DevTools.TestScenes;

/// <summary>The game's small behaviours that none of its own screens uses.</summary>
internal static class WidgetScene
{
    private const int Tile = 128;

    private static readonly string[] SheetIcons = ["coin", "soul", "stamina", "heart"];

    public static TestScene Entry =>
        new("Widgets", "A frame counter and a sprite sheet run by themselves. Click to make the slime hop and log its clip.",
            Build, LogLines: 5);

    private static IEnumerable<SceneObject> Build()
    {
        var fps = Kit.Text("", 54, 400);
        var mesh = new QuadMesh(new Sprite("Sheet", SKRect.Create(2 * Tile, 2 * Tile), DrawSheet));
        var sheet = new SceneObject("Sheet").At(0, 2).Scaled(2).With(mesh)
            .Attach(new TextureSheetAnimationScript { MeshFilter = mesh });
        // Four icons at 2 fps take two seconds a round. The 2 by 2 tiling must match the grid that
        // DrawSheet paints.
        Wait.Then(0, () => sheet.SetTextureSheetData(tilesX: 2, tilesY: 2, SheetIcons.Length, fps: 2));
        return [Grounds.Meadow(), sheet.Owner, Hopper(), Desk.Canvas(fps.Top(300).With(new FPSStatus { fpsText = fps }))];
    }

    private static SceneObject Hopper()
    {
        // The last key lies at the clip's length, 0.6, and returns Y to 0, so a change of length
        // means moving the keys too.
        var hop = new Clip("Hop", 0.6f).Key("", Channel.Y, (0, 0), (0.3f, 1.5f, Ease.OutQuad), (0.6f, 0, Ease.InQuad));
        var animator = new Animator(new AnimationSet(hop));
        var dispatcher = new AnimationEventDispatcher();
        dispatcher.OnAnimationStart += clip => Log.Info($"{clip} started");
        dispatcher.OnAnimationComplete += clip => Log.Info($"{clip} completed");
        return Grounds.Prop("Units/slime", 0, -3).Scaled(2)
            .With(animator, dispatcher, FrameScript.OnPress(Key.Primary, _ => animator.Play(hop.Name)));
    }

    private static void DrawSheet(SKCanvas canvas)
    {
        // Index 3 gives column 1 and row 1, so its point is (192, 192), the middle of the last
        // tile. A fifth icon would fall outside the 256 by 256 sheet.
        foreach (var (i, icon) in SheetIcons.Index())
            canvas.DrawPicture(Art.Sprite($"Icons/{icon}").Picture, new SKPoint((i % 2 + 0.5f) * Tile, (i / 2 + 0.5f) * Tile));
    }
}

/*
 * Builds three small scenes: a ball moved by pressing, a scrolling grid and a spawner behind a
 * button. In each, the objects on show are made here and handed to a trial behaviour through its
 * fields, and that behaviour does the rest. Cells and spawned items are passed as builders, so
 * they are made only on demand.
 */
using Varok.DevTools.Trials.Samples;

namespace Varok.DevTools.TestScenes;

/// <summary>The overlay's ball, the grid view and spawning by message.</summary>
internal static class SampleScenes
{
    private const float CellSize = 440;

    public static IEnumerable<TestScene> All =>
    [
        new("GizmoTest", "Click to move the red ball of the overlay.", Gizmo),
        new("ScrollTest", "Drag the list or turn the wheel to scroll its ten items.", Scroll),
        new("SpawnTestManager", "Press the button to replace the imp with a fresh one, by way of the message bus.", Spawn),
    ];

    private static IEnumerable<SceneObject> Gizmo()
    {
        var ball = new SceneObject("Ball");
        // The script moves the same object that carries it, and the trial with it.
        return [Grounds.Meadow(), ball.With(new GizmoTest(), FrameScript.OnPress(Key.Primary, point => ball.Position = point))];
    }

    private static IEnumerable<SceneObject> Scroll()
    {
        // Takes the Cell method itself and not a finished cell, so the grid can make as many as it
        // needs.
        var grid = Kit.Grid(Desk.Width - 60, 1560, new GridMetrics(2, new Vector2(CellSize), new Vector2(30), 20, 20), Cell);
        var well = Kit.Well(Desk.Width, 1620, grid.Owner).Bottom(840);
        return [Grounds.View(Palette.Dusk), Desk.Canvas(well).With(new ScrollTest { gridView = grid })];
    }

    private static SceneObject Cell()
    {
        // The thumbnail, the mark and the button are kept because the cell's behaviour needs each
        // of them. The mark starts hidden.
        var thumbnail = Kit.Icon("chest", CellSize * 0.6f);
        var mark = Kit.Icon("check", 90).Owner.Hidden();
        var button = Kit.Pressable(Kit.Image(Surfaces.Box(Tone.Blue, CellSize, CellSize, 40)).Owner.Add(thumbnail.Owner, mark));
        return button.Owner.With(new ShopItemCell { button = button, thumbNail = thumbnail, selectedMark = mark });
    }

    private static IEnumerable<SceneObject> Spawn()
    {
        // Has no action here; the trial gets the button and the template and ties them together.
        var button = Desk.Button("Spawn", Tone.Confirm, width: 512);
        var item = new Template("Item", () => Grounds.Figure("imp").Scaled(2).With(new SpawnTestItem()));
        return
        [
            Grounds.Meadow(),
            new SceneObject("Spawner").With(new SpawnTestManager { spawnButton = button, spawnTestItemPrefab = item }),
            Desk.Canvas(button.Bottom(200), Desk.PoolReadout()),
        ];
    }
}

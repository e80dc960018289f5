/*
 * Builds a village, a camera trial and a canvas of controls, and joins them through the camera's
 * events. Each handler records the event's name in a local variable, which the readout on the
 * canvas shows with the camera's size. The ring marks the item that an event names. The two number
 * labels are shared: the steppers rewrite their text, and the camera trial holds the same labels
 * as its limits.
 */
using System.Globalization;
using Varok.DevTools.Trials.Cameras;

namespace Varok.DevTools.TestScenes;

/// <summary>A village to pan over, whose buildings can be selected and dragged.</summary>
internal static class CameraScene
{
    private const int MapSize = 30;
    private const int TreeCount = 60;
    private const int LargestLimit = 20;

    public static TestScene Entry =>
        new("CameraTest", "Drag to pan; wheel or pinch to zoom. Click a building to select it, then drag it.", Build);

    private static IEnumerable<SceneObject> Build()
    {
        var (min, max) = (Kit.Text("5", 44, 100), Kit.Text("10", 44, 100));
        var camera = Grounds.View(Palette.Sea, size: 7.5f).Attach(new CameraMangerTest { minText = min, maxText = max });
        var ring = Art.View("Effects/select_ring").Scaled(2.4f).With(EffectOrder.OnGround()).Hidden();
        var lastEvent = "No event yet";

        // The item may be null here, in which case the ring is hidden.
        camera.OnItemTap += tap => Report("OnItemTap", tap.baseItem);
        camera.OnItemDragStart += drag => Report("OnItemDragStart", drag.baseItem);
        // Only the text changes, so the ring stays where the last drag event put it.
        camera.OnItemDragStop += _ => lastEvent = "OnItemDragStop";
        camera.OnTapGround += tap => Report($"OnTapGround {tap.point:0.0}", null);
        camera.OnItemDrag += drag =>
        {
            // The building is moved by this handler, and before the report, because the ring
            // copies the position that the item has at that moment.
            drag.baseItem!.Position = drag.point;
            Report("OnItemDrag", drag.baseItem);
        };

        var canvas = Desk.Canvas(
            Desk.Readout(() => $"{lastEvent}, size {camera.MainCamera.Size:0.0}"),
            Kit.Row(16, Stepper("Min", min), Stepper("Max", max)).Bottom(230),
            Desk.Row(
                Desk.Button("Size 5", Tone.Blue, camera.OnClickBtnTest, 512),
                Desk.Button("Apply limits", Tone.Confirm, camera.OnClickBtnTest2, 512)).Bottom(80));
        return [camera.Owner, Village(), ring, canvas];

        // Sets the readout's text and the ring together. Without an item the ring is hidden, and
        // its position falls back to the default.
        void Report(string name, SceneObject? item)
        {
            (lastEvent, ring.IsActive) = (name, item is not null);
            ring.Position = item?.Position ?? default;
        }
    }

    private static SceneObject Village() =>
        new SceneObject("Village", Grounds.Ground(MapSize, MapSize))
            .Add(Item("cottage", -2, 1.5f), Item("well", 2, 0), Item("tent", -1, -3))
            .Add(Enumerable.Range(0, TreeCount).Select(Tree));

    /// <summary>The trees stand on a spiral round the buildings.</summary>
    private static SceneObject Tree(int index)
    {
        // The distance grows evenly with the index, from 4.5 for tree 0 to 4.5 + 9.5 * 59 / 60,
        // about 13.8, for tree 59, which keeps the trees within the map's half width of 15.
        // Turning by 137.5, the golden angle in degrees, spreads them without visible spokes.
        var point = Plane2.Direction(137.5f * index) * float.Lerp(4.5f, MapSize / 2f - 1, (float)index / TreeCount);
        return Grounds.Prop(index % 3 == 0 ? "Scenery/pine" : "Scenery/oak", point.X, point.Y);
    }

    private static SceneObject Item(string art, float x, float y)
    {
        var item = Grounds.Prop($"Scenery/{art}", x, y).With(new CircleCollider { Radius = 0.9f, Offset = new Vector2(0, 0.5f) });
        item.Layer = GameConfig.ItemLayer;
        return item;
    }

    private static SceneObject Stepper(string caption, Label number)
    {
        return Kit.Panel(512, 150, Kit.Text(caption, 36, 110).Left(76))
            .Add(Step("-", -1).Centre(-62), number.Centre(56), Step("+", 1).Centre(174));

        // The label's text is the only store of the number, so it is parsed, stepped and written
        // back on each click. The result is held between 1 and 20: "+" at 20 leaves 20.
        Button Step(string sign, int step) => Desk.Button(
            sign,
            Tone.Violet,
            () => number.Text = Math.Clamp(int.Parse(number.Text, CultureInfo.InvariantCulture) + step, 1, LargestLimit).Digits(),
            Kit.SmallestButton);
    }
}

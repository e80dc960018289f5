/*
 * Checks what the player sees and touches: the camera's panning and zoom, the lines of the
 * overlay, and small widgets. CameraTest runs in stages on one scene, with TapAndDrag first, then
 * Zoom, then panning, and each stage starts from the camera the last one left. Input goes through
 * the host as clicks, drags, wheel turns and touches. Drawn results are read back from a rendered
 * picture with Shows.
 */
using Varok.DevTools.Trials.Cameras;

namespace Varok.Tests.DevTools;

// The camera, the overlay and the small widgets.
internal sealed partial class SceneChecks
{
    public void CameraTest()
    {
        var trial = The<CameraMangerTest>();
        TapAndDrag(trial);
        Zoom(trial.MainCamera);

        host.Drag(OnScreen(2, 2), OnScreen(-2, 2));
        // The position at release is kept to show that the camera glides on: it must move at least
        // one more unit in the next second.
        var letGo = trial.Position.X;
        host.Run(1);
        Assert.True(letGo > 3 && trial.Position.X > letGo + 1);

        // From the island's edge out over the sea, where there is no ground to hold on to.
        trial.Position = new Vector3(15, 0, -10);
        host.Drag(OnScreen(14, 0), OnScreen(18, 0), frames: 1);
        Assert.True(trial.Position.IsFinite());
    }

    public void GizmoTest()
    {
        Click(2, 3);
        // The point lies 0.9 to the right of the click, so the mark must reach out that far and
        // vanish with the overlay.
        Assert.True(Shows(SKColors.Red, new Vector3(2.9f, 3, 0)));
        Overlay.IsOn = false;
        Assert.False(Shows(SKColors.Red, new Vector3(2.9f, 3, 0)));
    }

    public void StageOverlay()
    {
        host.Run(0.5);
        var (stage, boundary) = (The<StageObject>(), The<CameraBoundary>());
        // Half way between two way points only a connecting line can give the colour, not a mark
        // on either point.
        Assert.True(Shows(SKColors.Red, (stage.wayPointLists[0].Position + stage.wayPointLists[1].Position) / 2));
        Assert.True(Shows(SKColors.Red, new Vector3(stage.SizeMaxX, stage.SizeMinY, 0)));
        Assert.True(Shows(SKColors.Red, MCameraManager.Instance.GetBoundary()[2]));
        Assert.True(Shows(Overlay.Yellow, boundary.CameraClampBottomRightBotPosition));
    }

    public void Widgets()
    {
        host.FramesPerSecond = 40;
        host.Run(1.2);
        Assert.Equal("40 FPS", The<FPSStatus>().fpsText.Text);
        Assert.Equal(Vector2.Zero, The<QuadMesh>().TextureCoordinates[0]);

        // Empties the log so that the hop's two lines can be compared as the whole of it.
        TakeLog();
        Click(0, 0);
        host.Run(1);
        Assert.Equal(["Hop started", "Hop completed"], TakeLog());
    }

    private void TapAndDrag(CameraMangerTest trial)
    {
        List<string> events = [];
        trial.OnItemTap += tap => events.Add($"tap {tap.baseItem!.Name}");
        trial.OnItemDragStart += _ => events.Add("start");
        trial.OnItemDragStop += _ => events.Add("stop");
        trial.OnTapGround += tap => events.Add($"ground {tap.point:0}");

        Click(2, 0.5f);
        host.Drag(OnScreen(2, 0.5f), OnScreen(1, -1));
        Click(3, 3);

        // The order matters: a drag of the item must raise start and stop but no second tap, and
        // it must not pan the camera, which is still at the origin below.
        Assert.Equal(["tap well", "start", "stop", "ground <3, 3, 0>"], events);
        AssertNear(1, -1, Scene.FindAll<CircleCollider>().Single(item => item.Owner.Name == "well").Position);
        AssertNear(0, 0, trial.Position);
    }

    private void Zoom(Camera camera)
    {
        var middle = Display.Size / 2;
        host.TurnWheel(middle, -5);
        // The wheel carries the size to 10, but once left alone it settles back to 8.
        Assert.Equal(10, camera.Size, tolerance: 0.1f);
        host.Run(3);
        Assert.Equal(8, camera.Size, tolerance: 0.1f);

        // The fingers go from 120 to 360 pixels apart. In proportion that would take the size from
        // 8 to about 2.7, so the range below shows that the zoom is held back.
        var reach = new Vector2(60, 0);
        host.Send(new(InputKind.TouchDown, middle - reach, Finger: 1), new(InputKind.TouchDown, middle + reach, Finger: 2));
        host.Send(
            new(InputKind.TouchMove, middle - 3 * reach, Finger: 1), new(InputKind.TouchMove, middle + 3 * reach, Finger: 2));
        host.Run(0.5);
        Assert.InRange(camera.Size, 5, 5.2f);
        // Lifts both fingers so that the pinch does not run on into the wheel test.
        host.Send(new(InputKind.TouchUp, middle - 3 * reach, Finger: 1), new(InputKind.TouchUp, middle + 3 * reach, Finger: 2));

        Press("+", "+", "Apply limits");
        host.TurnWheel(middle, 5);
        Assert.Equal(7, camera.Size, tolerance: 0.1f);
    }
}

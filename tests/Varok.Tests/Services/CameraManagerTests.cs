/*
 * Drives MCameraManager frame by frame in a HeadlessHost and checks where the camera ends up, how
 * far it is zoomed and which callbacks ran. Wake builds the common scene, a camera over a small
 * patch of ground, and Mark places targets to follow. The follow tests set a target and let time
 * pass, while the touch tests send pointer input. AssertAt then compares the position.
 */
namespace Varok.Tests.Services;

public class CameraManagerTests
{
    private static readonly Vector2 Middle = new(270, 480);

    [Fact]
    public void A_follow_arrives_once_and_only_the_last_one_set_does()
    {
        using var host = new HeadlessHost();
        var camera = Wake();
        List<string> arrivals = [];

        // Replaced after three frames, well before it can arrive, so its callback must never run.
        camera.SetFollowObject(Mark(-5, 0), 1, _targetAction: () => arrivals.Add("first"));
        host.Step(3);
        // The offset is added to the target: (4, 2) plus (0, 1) gives the final (4, 3).
        camera.SetFollowObject(Mark(4, 2), 1, _offset: new Vector3(0, 1, 0), _targetAction: () => arrivals.Add("second"));
        host.Run(3);

        Assert.Equal(["second"], arrivals);
        // A follow that is not kept lets go of its target on arrival.
        Assert.Null(camera.FollowTarget);
        AssertAt(4, 3, camera);
    }

    [Fact]
    public void A_kept_follow_tracks_its_target_until_it_is_cancelled()
    {
        using var host = new HeadlessHost();
        var (camera, target) = (Wake(), Mark(1, 1));
        var arrived = false;

        // Two seconds are enough to reach the target, yet a kept follow does not report an
        // arrival.
        camera.SetFollowObject(target, 1, _keepFollow: true, _targetAction: () => arrived = true);
        host.Run(2);
        target.At(6, -2);
        host.Run(2);
        camera.CancelFollowTarget();
        // Moved after the cancelling, so the camera must stay at (6, -2).
        target.At(0, 0);
        host.Run(1);

        AssertAt(6, -2, camera);
        Assert.False(arrived);
    }

    [Fact]
    public void A_target_beyond_the_bounds_is_never_reached()
    {
        using var host = new HeadlessHost();
        var camera = Wake();
        var arrived = false;

        // Wake bounds x to the range from -10 to 10, so the camera stops at 10. It never gets to
        // 30, and the callback never runs.
        camera.SetFollowObject(Mark(30, 0), 1, _targetAction: () => arrived = true);
        host.Run(3);

        AssertAt(10, 0, camera);
        Assert.False(arrived);
    }

    [Fact]
    public void An_inverted_zoom_or_bound_gives_its_minimum_in_every_later_step()
    {
        using var host = new HeadlessHost();
        var camera = Wake();

        // The minimum zoom 6 exceeds the maximum 3, and both bounds are inverted too. The minimum
        // wins in each case, giving size 6 and position (5, 2).
        camera.SetZoomAndSize(4, 6, 3, 5, -5, 2, -2);
        Assert.Equal(6, Camera.Main.Size);
        AssertAt(5, 2, camera);

        // Zooming out from the minimum leaves it, and so lands on the maximum.
        camera.SetFollowObject(Mark(-8, -8), 1);
        host.TurnWheel(Middle, -1);
        host.Run(2);

        Assert.Equal(3, camera.ZoomSize);
        Assert.InRange(Camera.Main.Size, 3, 5);
        // The follow towards (-8, -8) has not moved the camera, since the inverted bounds pin it
        // to their minimum in later frames too.
        AssertAt(5, 2, camera);
        Assert.Empty(host.Logged);
    }

    [Fact]
    public void A_uniform_glide_keeps_its_speed_in_real_time()
    {
        using var host = new HeadlessHost();
        var camera = Wake();
        var arrived = false;
        // If the glide ran on scaled time, it would cover only a tenth of the expected way.
        Time.Scale = 0.1f;

        // The target lies as far away as the camera travels in one second, so half a second must
        // cover exactly half the distance.
        camera.SetFollowObject(Mark(camera.followSpeed, 0), 1, _targetAction: () => arrived = true, _isUniVelocity: true);
        host.Run(0.5);
        AssertAt(camera.followSpeed / 2, 0, camera);
        Assert.False(arrived);

        host.Run(0.5);
        Assert.True(arrived);
    }

    /// <summary>
    /// The limit is inclusive: 10 pixels still count as a tap and 10.5 do not. The press is
    /// reported in both cases.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(10.5f, 0)]
    public void A_press_is_a_tap_when_it_ends_within_ten_pixels(float movedPixels, int expectedTaps)
    {
        using var host = new HeadlessHost();
        var (taps, presses) = (0, 0);
        Wake().SetTouchAction(() => taps++, () => presses++);

        host.Drag(Middle, Middle + new Vector2(movedPixels, 0));

        Assert.Equal((expectedTaps, 1), (taps, presses));
    }

    [Fact]
    public void A_tap_a_drag_or_a_pinch_that_misses_the_ground_does_nothing()
    {
        using var host = new HeadlessHost();
        var camera = Wake();
        // This point is 420 pixels from Middle and off the ground patch, so input that begins here
        // must be ignored.
        var (beyond, reports) = (new Vector2(270, 900), 0);
        camera.SetTouchAction(() => reports++, () => reports++);

        host.Click(beyond);
        host.Drag(beyond, Middle);
        // The pinch has one finger off the ground and one on it. A single miss is enough to leave
        // the size at 5.
        host.Send(new InputEvent(InputKind.TouchDown, beyond, Finger: 1), new InputEvent(InputKind.TouchDown, Middle, Finger: 2));
        host.Send(new InputEvent(InputKind.TouchMove, Middle + new Vector2(80, 0), Finger: 2));
        host.Run(1);
        host.Send(new InputEvent(InputKind.TouchUp, Middle, Finger: 2), new InputEvent(InputKind.TouchUp, beyond, Finger: 1));
        host.Run(1);

        Assert.Equal((0, 5), (reports, Camera.Main.Size));
        AssertAt(0, 0, camera);
    }

    /// <summary>A camera that sees ten units of height, over a patch of ground four units wide.</summary>
    private static MCameraManager Wake()
    {
        // Touches count only where they hit a collider on the ground layer, so the tap tests
        // depend on this object.
        Scene.Add(new SceneObject("Ground") { Layer = GameConfig.GroundLayer }.With(new BoxCollider { Size = new Vector2(4) }));
        var camera = Scene.Add(new SceneObject("Camera").With(new Camera(), new MCameraManager())).Get<MCameraManager>();
        // Starts at size 5, with zoom limits 2 and 8 and bounds of 10 units either way.
        camera.SetZoomAndSize(5, 2, 8, -10, 10, -10, 10);
        return camera;
    }

    private static SceneObject Mark(float x, float y) => Scene.Add(new SceneObject("Mark").At(x, y));

    /// <summary>
    /// Compares x and y only, with a small tolerance because the camera eases towards its goal.
    /// </summary>
    private static void AssertAt(float x, float y, MCameraManager camera) =>
        Assert.InRange(Vector2.Distance(new Vector2(x, y), camera.Position.XY()), 0, 0.01f);
}

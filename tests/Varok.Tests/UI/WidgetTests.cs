/*
 * Tries small display and animation components one at a time, without the full game. Each test
 * creates its own HeadlessHost before it builds a scene, because the scene and clock calls are
 * static. Most then advance time with Step or Run and read the result; the safe area must fit as
 * soon as it is added, and the cutout test renders a picture and samples pixels.
 */
namespace Varok.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void The_frame_rate_is_measured_in_real_time_whatever_the_game_speed()
    {
        using var host = new HeadlessHost { FramesPerSecond = 40 };
        var label = Kit.Text("", 32, 200);
        Scene.Add(label.Owner.With(new FPSStatus { fpsText = label }));
        // At double speed 40 frames span two game seconds, so a count in game time would read 20
        // instead of 40.
        Time.Scale = 2;

        host.Run(0.7);

        Assert.Equal("40 FPS", label.Text);
    }

    [Fact]
    public void A_safe_area_covers_a_screen_without_a_notch()
    {
        using var host = new HeadlessHost();
        var area = UiRect.Sized("Safe", 0, 0).With(new SafeArea());

        Scene.Add(UiRect.Sized("Screen", 1080, 1920).Add(area));

        Assert.Equal(new Vector2(1080, 1920), area.Get<UiRect>().Size);
    }

    /// <summary>
    /// Both triggers are set before the first step. Without a resetter, Wave is still waiting once
    /// Jump has begun and takes over; with one, entering Jump discards it.
    /// </summary>
    [Theory]
    [InlineData(false, "Wave")]
    [InlineData(true, "Jump")]
    public void A_state_with_a_resetter_drops_the_triggers_behind_its_own(bool hasResetter, string endState)
    {
        using var host = new HeadlessHost();
        var states = new AnimationSet(new Clip("Idle", 1), new Clip("Jump", 1), new Clip("Wave", 1)).On("Jump").On("Wave");
        var animator = new Animator(hasResetter ? states.With("Jump", new TriggerRestter()) : states);
        Scene.Add(new SceneObject("Actor").With(animator));

        animator.SetTrigger("Jump");
        animator.SetTrigger("Wave");
        host.Step(3);

        Assert.Equal(endState, animator.Clip.Name);
    }

    [Fact]
    public void The_dispatcher_reports_the_start_and_the_end_of_each_clip()
    {
        using var host = new HeadlessHost();
        var dispatcher = new AnimationEventDispatcher();
        List<string> heard = [];
        dispatcher.OnAnimationStart += clip => heard.Add($"{clip} starts");
        dispatcher.OnAnimationComplete += clip => heard.Add($"{clip} ends");
        // In lasts 0.2 seconds and Out a full second, so after 0.5 seconds Out has started but not
        // ended.
        var states = new AnimationSet(new Clip("In", 0.2f), new Clip("Out", 1)).After("In", "Out");
        Scene.Add(new SceneObject("Actor").With(new Animator(states), dispatcher));

        host.Run(0.5);

        Assert.Equal(["In starts", "In ends", "Out starts"], heard);
    }

    [Fact]
    public void A_sheet_plays_its_tiles_from_the_top_left_and_starts_over()
    {
        using var host = new HeadlessHost();
        var mesh = new QuadMesh(Surfaces.Rays);
        var sheet = new TextureSheetAnimationScript { MeshFilter = mesh };
        Scene.Add(new SceneObject("Sheet").With(mesh, sheet));
        sheet.SetTextureSheetData(tilesX: 2, tilesY: 2, frames: 3, fps: 2);
        // At 2 frames per second a tile lasts 0.5 seconds. Starting at 0.25 puts the samples
        // mid-tile, away from the moments of change.
        host.Run(0.25);

        // Texture height counts upwards, so the top row starts at 0.5. With three frames the
        // fourth tile, at (0.5, 0), is skipped and the fourth sample is the first tile again.
        Vector2[] lowerLeftCorners = [new(0, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0, 0.5f)];
        foreach (var corner in lowerLeftCorners)
        {
            Assert.Equal((corner, corner + new Vector2(0.5f)), (mesh.TextureCoordinates[0], mesh.TextureCoordinates[3]));
            host.Run(0.5);
        }
    }

    [Fact]
    public void A_cutout_image_shows_around_its_mask_and_leaves_other_images_alone()
    {
        using var host = new HeadlessHost();
        var red = Surfaces.Patch(SKColors.Red, 800, 800, 0);
        var hole = UiRect.Sized("Hole", 200, 200).With(new UiMask())
            .Add(UiRect.Sized("Cover", 800, 800).With(new CutoutMaskUI(red)));
        // The ordinary image under an ordinary mask is the control: it must show inside its
        // window, the reverse of the cutout.
        var window = UiRect.Sized("Window", 200, 200).With(new UiMask()).Add(Kit.Image(red).Owner).Centre(0, 700);
        Scene.Add(new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }
            .With(new Camera { Background = SKColors.Blue }));
        Scene.Add(ScreenCanvas.Create("Canvas", 0).Add(hole, window));
        host.Step();

        using var picture = host.Render();

        // Canvas units are twice the picture's pixels. Pixel 400 lies 130 right of the centre, or
        // 260 units: outside the mask's half width of 100, yet inside the cover's 400.
        Assert.Equal((SKColors.Blue, SKColors.Red), (picture.GetPixel(270, 480), picture.GetPixel(400, 480)));
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(270, 130), picture.GetPixel(400, 130)));
    }
}

/*
 * Checks canvases, buttons, scrolling and labels through a headless host, from posted input to
 * clicks and drawn pixels. Most tests take a host with a camera and one canvas from the same
 * helper, add pieces to the canvas, and step or render. Buttons report by adding their name to a
 * list that the test then reads.
 */
namespace Varok.Engine.Tests.UI;

public class InterfaceTests
{
    /// <summary>
    /// The centre of a screen of 540 by 960 pixels, a size that the expected numbers below also
    /// rest on.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    [Fact]
    public void A_screen_canvas_keeps_its_children_in_place_whatever_the_camera_does()
    {
        using var host = WithCanvas(out var canvas);
        // The screen shows design units at half size, so the offset of (-100, -200) is (-50, -100)
        // pixels from the corner at (540, 960), which gives (490, 860).
        var corner = UiRect.Sized("corner", 10, 10).Anchor(1, 1, -100, -200);
        canvas.Add(UiRect.Stretched("inner").Add(corner));

        (Camera.Main.Position, Camera.Main.Size) = (new Vector3(17, -4, -10), 2);
        host.Step();

        Assert.True(Vector2.Distance(new Vector2(490, 860), Camera.Main.WorldToScreen(corner.Position)) < 0.01f);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks_only_the_topmost_button()
    {
        using var host = WithCanvas(out var canvas);
        List<string> clicks = [];
        Scene.Add(ScreenCanvas.Create("behind", 50).Add(Button("behind", clicks)));
        canvas.Add(Button("earlier", clicks), Button("later", clicks));

        // Both events are posted before any step, so press and release reach the button in the
        // same frame.
        host.Post(new InputEvent(InputKind.KeyDown, Middle));
        host.Post(new InputEvent(InputKind.KeyUp, Middle));
        host.Step(2);

        Assert.Equal(["later"], clicks);
    }

    [Fact]
    public void A_finger_clicks_too_but_not_when_it_slides_off_first()
    {
        using var host = WithCanvas(out var canvas);
        List<string> clicks = [];
        canvas.Add(Button("button", clicks));

        // Finger 7 goes down on the button but comes up in the screen's corner, which must not
        // count as a click.
        host.Send(
            new InputEvent(InputKind.TouchDown, Middle, Finger: 7),
            new InputEvent(InputKind.TouchUp, Vector2.Zero, Finger: 7));
        Assert.Empty(clicks);

        host.Send(new InputEvent(InputKind.TouchDown, Middle, Finger: 8), new InputEvent(InputKind.TouchUp, Middle, Finger: 8));
        Assert.Single(clicks);
    }

    [Fact]
    public void What_has_scrolled_out_of_view_cannot_be_pressed()
    {
        using var host = WithCanvas(out var canvas);
        List<string> clicks = [];
        var scroll = ScrollView.Create("list", 400, 400);
        // The view is 400 high and the button 200, so an offset of 600 leaves no part of it in
        // view.
        var below = Button("below", clicks).Centre(0, -600);
        scroll.Content.Add(below);
        canvas.Add(scroll.Owner);
        host.Step();

        host.Click(below);

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData("A sentence that is a good deal too long for so small a box as this one")]
    [InlineData("Unbreakable_and_much_too_long_for_the_box")]
    [InlineData("空白のない長い文章でも、枠からはみ出さないように折り返されます。")]
    [InlineData("퀠")]
    public void A_label_never_draws_outside_its_rectangle(string text)
    {
        using var host = WithCanvas(out var canvas);
        canvas.Add(UiRect.Sized("label", 400, 200).With(new Label(new TextStyle(80)) { Text = text }));

        using var picture = host.Render();

        // The background renders black, so any other pixel is ink; its index is the row times 540
        // plus the column.
        var inked = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).Select(pixel => pixel.Index).ToList();
        Assert.NotEmpty(inked);
        // At half size the box is 200 by 100 pixels, so ink may lie 100 across and 50 down from
        // the centre; the limits add 1 and 3 pixels.
        Assert.All(inked, index => Assert.True(Math.Abs(index % 540 - 270) <= 101 && Math.Abs(index / 540 - 480) <= 53));
    }

    /// <summary>
    /// The caller owns the host and must dispose of it.
    /// </summary>
    private static HeadlessHost WithCanvas(out SceneObject canvas)
    {
        var host = new HeadlessHost();
        Scene.Add(new SceneObject("camera").With(new Camera()));
        canvas = Scene.Add(ScreenCanvas.Create("canvas", 100));
        return host;
    }

    private static SceneObject Button(string name, List<string> clicks)
    {
        var button = UiRect.Sized(name, 200, 200).Attach(new Button());
        button.AddListener(() => clicks.Add(name));
        return button.Owner;
    }
}

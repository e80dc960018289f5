/*
 * Holds the checks for timers, streams, server time and effects, and the helpers that the whole
 * class shares. TestSceneTests makes a new instance per scene and calls one check, with the scene
 * launched, the log emptied and one frame run. From there a check drives time and input through
 * the host and reads the static Scene, Pool and Wait. Helpers that need a position on screen ask
 * the main camera at that moment.
 */
using Varok.DevTools.Trials.Effects;

namespace Varok.Tests.DevTools;

/// <summary>A method for each test scene, named after it, that gives the scene its input and checks what it does.</summary>
internal sealed partial class SceneChecks(HeadlessHost host)
{
    public void CodeTest()
    {
        // A line comes at once and then every second, so 19.5 seconds give the numbers 0 to 19.
        // The half second keeps the count clear of the moment a line is due.
        host.Run(19.5);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"AAA : {i}"), TakeLog());
        host.Run(1);
        Assert.EndsWith(" !", Assert.Single(TakeLog()));

        Reload();
        host.Run(1.5);
        // The click comes after two lines and must stop the count for good: 25 more seconds add
        // nothing.
        Click(0, 0);
        host.Run(25);
        Assert.Equal(["AAA : 0", "AAA : 1"], TakeLog());
    }

    public void ReactiveTest()
    {
        host.Run(1);
        Assert.Equal(["3", "5", "7", "9", "11"], TakeLog());

        // The first subscription lives on, and adds its own 1 and 2.
        Assert.Equal(["11", "1", "2", "2"], LogAfter("First, then pause"));
        Assert.Equal(["1", "1", "2", "2"], LogAfter("Last, after quiet"));

        // Reloads for each button, and lets the scene's own first lines pass and be dropped, so
        // that only what follows the press is returned.
        List<string> LogAfter(string button)
        {
            Reload();
            host.Run(1);
            TakeLog();
            Press(button);
            host.Run(3);
            return TakeLog();
        }
    }

    public void LocalTimeTest()
    {
        const string Date = "Thu, 31 Dec 2026 12:30:00 GMT";
        // The replies are used up in order, one for each call of Answer: a date, then no date,
        // then an error status.
        using var server = new LoopbackServer(
            LoopbackServer.Reply(headers: $"Date: {Date}"), LoopbackServer.Reply(), LoopbackServer.Reply(status: 500));
        Settings.TimeServer = server.Address;
        host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);

        // 12:30 GMT is 21:30 nine hours further east, which leaves 2 hours 30 minutes to midnight.
        Assert.Equal(
            [$"date {Date}", "Korea 2026-12-31T21:30:00", "Korea midnight 2027-01-01T00:00:00", "time left 02:30:00"], Answer());
        Assert.Equal(["date ", "The time server sent no usable date."], Answer());
        Assert.Equal(["result.isNetworkError"], Answer());

        List<string> Answer()
        {
            Reload();
            // The answer comes over a real socket, so this waits for the first line and not for a
            // fixed time.
            host.Finish(Wait.Until(() => host.Logged.Count > 0));
            return TakeLog();
        }
    }

    public void FlashTest()
    {
        var sprite = The<SimpleFlash>().Owner.Get<SpriteView>();
        Click(0, 0);
        host.Run(0.1);
        // The second click must start the flash anew. It is still on 0.25 seconds later, about
        // 0.35 after the first click, and off another 0.1 seconds on.
        Click(0, 0);
        host.Run(0.25);
        Assert.NotSame(Material.Default, sprite.Material);
        host.Run(0.1);
        Assert.Same(Material.Default, sprite.Material);
    }

    public void EffectTest()
    {
        Click(2, 3);
        AssertNear(2, 3, The<ParticleEffect>().Position);
        host.Run(1);
        // The effect must go back to the pool by itself.
        Assert.Equal(0, Pool.LentCount);
    }

    public void GoldAcquireTest()
    {
        HashSet<Vector3> places = [];
        host.Run(0.5);
        // Four samples a second apart must all differ, since the set drops duplicates.
        for (var second = 0; second < 4; second++, host.Run(1))
            places.Add(The<EffectFeedback>().Position);
        Assert.Equal(4, places.Count);

        // Leaving the scene must also end the waits it had started.
        Scene.Load("GizmoTest");
        host.Run(2);
        Assert.Equal(0, Wait.PendingCount);
    }

    /// <summary>
    /// Fails unless the scene holds exactly one T, so it doubles as a check on the count.
    /// </summary>
    private static T The<T>() where T : class => Assert.Single(Scene.FindAll<T>());

    private static Vector2 OnScreen(float x, float y) => Camera.Main.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>
    /// Compares x and y only; z is ignored.
    /// </summary>
    private static void AssertNear(float x, float y, Vector3 point, float within = 0.11f) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), point.XY()) <= within, $"{point} is not near ({x}, {y}).");

    private void Click(float x, float y, Key button = Key.Primary) => host.Click(OnScreen(x, y), button);

    private void Press(params string[] captions)
    {
        foreach (var caption in captions)
        {
            // Looks the button up anew for each caption, because the press before may have changed
            // the scene. The first of several buttons with one name is taken.
            host.Click(Scene.FindAll<Button>().First(button => button.Owner.Name == caption).Owner);
            host.Step(3);
        }
    }

    private void Hold(Key key, double seconds)
    {
        host.Send(new InputEvent(InputKind.KeyDown, default, key));
        host.Run(seconds);
        host.Send(new InputEvent(InputKind.KeyUp, default, key));
    }

    private void Reload()
    {
        // The log is emptied after the load, so lines written while loading are lost to the
        // caller, but an exception among them still fails the test.
        Scene.Load(Scene.Name!);
        TakeLog();
    }

    /// <summary>The lines since the last call, which must not include an exception.</summary>
    private List<string> TakeLog()
    {
        Assert.DoesNotContain(host.Logged, entry => entry.Level == LogLevel.Exception);
        // The texts are copied before the host's list is cleared.
        List<string> lines = [.. host.Logged.Select(entry => entry.Text)];
        host.Logged.Clear();
        return lines;
    }

    /// <summary>Whether a colour is drawn at a point of the world, give or take a pixel or two.</summary>
    private bool Shows(SKColor colour, Vector3 point)
    {
        using var picture = host.Render();
        var centre = Camera.Main.WorldToScreen(point);
        var around = Enumerable.Range(-2, 5);
        // Rows of the picture count from the top and screen positions from the bottom, hence the
        // flip: in a picture 100 high, y = 30 is row 70. One match among the 25 pixels is enough.
        return around.Any(x => around.Any(y => IsAlike(picture.GetPixel((int)centre.X + x, picture.Height - (int)centre.Y + y))));

        // The three differences are added up, so being 13 off in each channel (39) still passes
        // and 14 (42) does not.
        bool IsAlike(SKColor seen) =>
            Math.Abs(seen.Red - colour.Red) + Math.Abs(seen.Green - colour.Green) + Math.Abs(seen.Blue - colour.Blue) < 40;
    }
}

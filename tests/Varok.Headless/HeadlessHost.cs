namespace Varok.Headless;

/// <summary>
/// Runs the engine without a window, far faster than real time: a hand-stepped clock, a scripted pointer, seeded randomness, an
/// off-screen surface and a data folder of its own. A process holds one at a time; make it inside the test method.
/// </summary>
public partial class HeadlessHost : IDisposable, IInputSource, IAudioOutput, IStorage, IDevice
{
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private Action<Span<float>>? fillAudio;
    private int seed;

    public HeadlessHost(int seed = 1)
    {
        this.seed = seed;
        Reboot();
    }

    public ManualClock Clock { get; } = new();

    public RecordedNotifications Notifications { get; } = new();

    public List<(LogLevel Level, string Text)> Logged { get; } = [];

    /// <summary>The errors and exceptions in the log.</summary>
    public List<string> Problems => [.. Logged.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text)];

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("varok-test-").FullName;

    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string Language { get; set; } = "en";

    public bool IsOnline { get; set; } = true;

    public int FramesPerSecond { get; set; } = 60;

    /// <summary>Kills the running game and starts an empty engine on the same data folder and wall clock.</summary>
    public void Reboot()
    {
        GlobalState.Reset();
        Clock.Restart();
        inputs.Clear();
        fillAudio = null;
        Log.Sink = (level, text) => Logged.Add((level, text));
        Display.Resize(540, 960);
        GameLoop.Start(new Host
        {
            Clock = Clock,
            Input = this,
            Audio = this,
            Storage = this,
            Notifications = Notifications,
            Device = this,
            Seed = seed++,
        });
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / FramesPerSecond);
            GameLoop.Step();
        }
    }

    /// <summary>Steps through some real time.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>
    /// Steps until the condition holds, and fails when that takes longer than some real time on the stepped clock.
    /// </summary>
    public void RunUntil(Func<bool> condition, double withinSeconds = 30)
    {
        for (var deadline = Clock.Elapsed + withinSeconds; !condition(); Step())
        {
            if (Clock.Elapsed > deadline)
            {
                throw new TimeoutException(
                    $"Still waiting after {withinSeconds} s. Logged: {string.Join('\n', Problems.TakeLast(5))}");
            }
        }
    }

    /// <summary>Steps until a task that waits for real work (HTTP, files) has ended, and gives its outcome.</summary>
    public void Finish(Task task)
    {
        for (var deadline = Environment.TickCount64 + 60_000; !task.IsCompleted; Step())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("The task did not end.");
            Thread.Sleep(1);
        }

        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task)"/>
    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Minimises the game, lets time pass, and restores it.</summary>
    public void StayAway(double seconds)
    {
        GameLoop.SetPaused(true);
        Clock.Advance(seconds);
        GameLoop.SetPaused(false);
        Step();
    }

    /// <summary>What the loudspeaker would play next.</summary>
    public float[] Listen(double seconds)
    {
        var samples = new float[(int)(seconds * IAudioOutput.SampleRate)];
        fillAudio?.Invoke(samples);
        return samples;
    }

    /// <summary>Draws the scene as it is now.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(bitmap);
        GameLoop.Draw(canvas);
        return bitmap;
    }

    public void Dispose()
    {
        GlobalState.Reset();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    void IAudioOutput.Start(Action<Span<float>> fill) => fillAudio = fill;
}

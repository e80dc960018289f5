using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Scenes;

/// <summary>
/// What a host calls to run the game: <see cref="Start"/> once, then <see cref="Step"/> and <see cref="Draw"/>.
/// </summary>
public static class GameLoop
{
    /// <summary>After a hitch the game falls behind the clock rather than rushing to catch up.</summary>
    private const float LongestFrameSeconds = 0.1f;

    /// <summary>
    /// The most game time that one update covers. A longer frame (a slow machine, a high game speed) is cut into several
    /// updates, so that the rules come out the same at any frame rate.
    /// </summary>
    private const float LongestPassSeconds = 0.034f;

    private static MainThreadContext context = new();
    private static double lastFrameTime;

    public static bool IsPaused { get; private set; }

    /// <summary>Makes the calling thread the main thread of a game on this host.</summary>
    public static void Start(Host host)
    {
        Host.Current = host;
        RasterFigures.BindGameThread();
        Rng.Seed(host.Seed);
        (context, lastFrameTime, Time.SincePhysicsStep, IsPaused) = (new MainThreadContext(), host.Clock.Elapsed, 0, false);
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Advances the game by the real time since the last call.</summary>
    public static void Step()
    {
        SynchronizationContext.SetSynchronizationContext(context);
        var now = Time.RealTime;
        var remaining = (float)Math.Min(now - lastFrameTime, LongestFrameSeconds);
        lastFrameTime = now;
        Time.FrameCount++;
        do
        {
            var slice = remaining / MathF.Max(1, MathF.Ceiling(remaining * Time.Scale / LongestPassSeconds));
            remaining -= slice;
            RunPass(slice);
        }
        while (remaining > 0);
    }

    /// <summary>Draws the scene into the rectangle from (0, 0) to the <see cref="Display"/>'s size.</summary>
    public static void Draw(SKCanvas canvas) => Renderer.Draw(canvas, live: false);

    /// <summary>
    /// Like <see cref="Draw"/>, for a window, where an even pace matters more: worker threads paint what is about to be
    /// needed, and a sprite whose size has changed may look softer for a few frames.
    /// </summary>
    public static void DrawLive(SKCanvas canvas) => Renderer.Draw(canvas, live: true);

    /// <summary>Tells the game that it went to the background or came back. The host does not step it in between.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        lastFrameTime = Time.RealTime;
        foreach (var behaviour in Scene.FindAll<Behaviour>())
        {
            if (behaviour.IsRunning)
                Log.Guard(() => behaviour.AppPaused(paused));
        }
    }

    private static void RunPass(float realSeconds)
    {
        Time.BeginPass(realSeconds);
        Controls.Poll();
        RunPhysics();
        Behaviour.FirstFrames.Run();
        UiEvents.Process();
        Behaviour.Frames.Run();
        context.RunPosted();
        Wait.FrameQueue.ResumeDue();
        Behaviour.Animations.Run();
        NavCrowd.Step();

        // Again, so that what was made during this pass is never drawn before it has set itself up.
        Behaviour.FirstFrames.Run();
        Behaviour.LateFrames.Run();
        Wait.FrameEndQueue.ResumeDue();
        Behaviour.CameraFits.Run();
        Scene.DestroyDoomed();
    }

    private static void RunPhysics()
    {
        Time.SincePhysicsStep += Time.Delta;
        while (Time.SincePhysicsStep >= Time.PhysicsDelta)
        {
            Time.SincePhysicsStep -= Time.PhysicsDelta;
            Behaviour.PhysicsSteps.Run();
            Wait.PhysicsQueue.ResumeDue();
            PhysicsWorld.Step();
        }
    }
}

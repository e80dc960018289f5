namespace Varok.Engine.Timing;

/// <summary>The frame loop's clocks, in seconds. Game time is real time stretched by <see cref="Scale"/>.</summary>
public static class Time
{
    /// <summary>The game time that one physics step covers.</summary>
    public const float PhysicsDelta = 0.02f;

    private const int DefaultFrameRate = 60;

    static Time() => GlobalState.OnReset(() =>
    {
        (Now, Delta, UnscaledDelta, FrameCount, Pass) = (0, 0, 0, 0, 0);
        (Scale, TargetFrameRate) = (1, DefaultFrameRate);
    });

    /// <summary>Game time since the start.</summary>
    public static double Now { get; private set; }

    /// <summary>The game time that the running update covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>The real time that the running update covers.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Real time since the start. It also runs while the app is paused.</summary>
    public static double RealTime => Host.Current.Clock.Elapsed;

    public static float Scale { get; set; } = 1;

    /// <summary>The frames a second that the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Frames shown since the start.</summary>
    public static long FrameCount { get; internal set; }

    /// <summary>Updates since the start; a long frame is cut into several.</summary>
    internal static long Pass { get; private set; }

    /// <summary>The game time that the physics steps have not covered yet.</summary>
    internal static float SincePhysicsStep { get; set; }

    internal static void BeginPass(float realSeconds)
    {
        Pass++;
        UnscaledDelta = realSeconds;
        Delta = realSeconds * Scale;
        Now += Delta;
    }
}

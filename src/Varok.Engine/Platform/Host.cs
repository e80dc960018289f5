namespace Varok.Engine.Platform;

/// <summary>Everything the engine may ask of the machine it runs on.</summary>
public sealed class Host
{
    private static Host? current;

    /// <summary>The host that <see cref="GameLoop.Start"/> was given.</summary>
    public static Host Current
    {
        get => current ?? throw new InvalidOperationException("The game loop has not been started.");
        internal set => current = value;
    }

    public required IClock Clock { get; init; }

    public required IInputSource Input { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IStorage Storage { get; init; }

    public required INotificationService Notifications { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>With the same input, the same seed plays the same game.</summary>
    public required int Seed { get; init; }
}

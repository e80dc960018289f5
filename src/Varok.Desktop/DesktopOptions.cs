namespace Varok.Desktop;

/// <summary>What <see cref="DesktopApp.Run"/> runs, and how. Left as they are, the options play the game.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Varok";

    /// <summary>Null for the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null to go by the device's clock.</summary>
    public Uri? TimeServer { get; init; } = Settings.DefaultTimeServer;

    /// <summary>Null for a size that suits the display.</summary>
    public SKSizeI? WindowSize { get; init; }

    /// <summary>Null for a different game each time.</summary>
    public int? Seed { get; init; }

    /// <summary>Sets up the first scene, once the game loop has started.</summary>
    public Action Launch { get; init; } = VarokApp.Launch;

    /// <summary>Draws a frame into the rectangle from (0, 0) to the <see cref="Display"/>'s size.</summary>
    public Action<SKCanvas> Draw { get; init; } = GameLoop.DrawLive;

    /// <summary>For measuring: frames follow each other without a wait, and each lasts until the GPU has finished it.</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Is told after each frame how long it took to step, draw and show. Returns false to end the run.</summary>
    public Func<FrameTimes, bool>? AfterFrame { get; init; }
}

using System.Diagnostics;
using SDL;

namespace Varok.Desktop;

/// <summary>Reads the window's events and runs the frames, until the player or the system asks the game to end.</summary>
internal sealed unsafe class MainLoop(
    DesktopOptions options,
    GameWindow window,
    SdlInput input,
    SdlAudio audio,
    DesktopNotifications notifications,
    QuitSignals signals)
{
    /// <summary>How often a minimised game looks for signals and due notifications.</summary>
    private const int PausedWakeMilliseconds = 200;

    private readonly FramePacer pacer = new();
    private Task? artParsing;
    private bool isEnding;

    public void Run()
    {
        for (ReadEvents(); !isEnding && !signals.Received; ReadEvents())
        {
            notifications.ShowDue();
            if (GameLoop.IsPaused)
                SDL_WaitEventTimeout(null, PausedWakeMilliseconds);
            else
                RunFrame();
        }

        // The pause notice is the game's cue to save.
        SetPaused(true);
    }

    private void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        window.FitDisplay();
        GameLoop.Step();
        var step = Stopwatch.GetElapsedTime(start);
        var (draw, present) = window.Present(options.Draw);

        // Not before the first frame, which must not queue for the parser. A broken drawing fails again where it is used.
        artParsing ??= Task.Run(Art.ParseAll);

        if (options.AfterFrame?.Invoke(new FrameTimes(step, draw, present)) == false)
            isEnding = true;
        else if (!options.Unthrottled)
            Thread.Sleep(pacer.RestAfterFrame(Time.RealTime, Time.TargetFrameRate));
    }

    private void ReadEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    isEnding = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetPaused(false);
                    break;
                default:
                    input.Take(next);
                    break;
            }
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == GameLoop.IsPaused)
            return;

        audio.SetPaused(paused);
        GameLoop.SetPaused(paused);
        Log.Info(paused ? "Paused" : "Resumed");
    }
}

namespace Varok.Desktop;

/// <summary>Runs the engine in a native window.</summary>
public static class DesktopApp
{
    private const int CannotRunExitCode = 1;

    /// <summary>Opens the window and runs until it is closed. Call it on the main thread; it returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        var (outerSink, outerContext) = (Log.Sink, SynchronizationContext.Current);
        try
        {
            Play(options);
            return 0;
        }
        catch (HostException refusal)
        {
            Console.Error.WriteLine(Log.Format(LogLevel.Error, refusal.Message));
            return CannotRunExitCode;
        }
        finally
        {
            Log.Sink = outerSink;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    private static void Play(DesktopOptions options)
    {
        NativeHeap.KeepCompact();
        using var signals = new QuitSignals();
        using var storage = new DesktopStorage(options.DataFolder ?? DesktopStorage.DefaultDataFolder);
        using var log = new LogFile(storage.DataFolder);
        Log.Sink = (level, text) =>
        {
            var entry = Log.Format(level, text);
            Console.Error.WriteLine(entry);
            log.Append(entry);
        };

        // The first SVG of a process is slow, and so is opening a window: doing both at once shortens the wait for the title.
        var icon = Task.Run(() => AppIcon.Render(storage.ContentFolder));
        using var window = new GameWindow(options);
        using var audio = new SdlAudio();
        using var notifier = new DBusNotifier(options.Title, icon);

        var clock = new SystemClock();
        var input = new SdlInput(window);
        var notifications = new DesktopNotifications(clock, notifier);
        GameLoop.Start(new Host
        {
            Clock = clock,
            Input = input,
            Audio = audio,
            Storage = storage,
            Notifications = notifications,
            Device = new DesktopDevice(),
            Seed = options.Seed ?? Random.Shared.Next(),
        });

        Settings.TimeServer = options.TimeServer;
        options.Launch();
        window.Show(icon.Result);

        new MainLoop(options, window, input, audio, notifications, signals).Run();
    }
}

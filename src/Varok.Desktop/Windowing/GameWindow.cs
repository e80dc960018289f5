using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Varok.Desktop.Windowing;

/// <summary>The native window, with the game's picture letterboxed inside it. It owns SDL's lifetime.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>How much of the desktop's height a new window takes, which leaves room for its title bar.</summary>
    private const float ShareOfDesktop = 0.9f;

    private static readonly SKSizeI SmallestSize = new(180, 320);
    private static readonly SKSizeI SizeOnUnknownDesktop = new(540, 960);
    private static readonly SKColor BarColour = new(0x15, 0x0d, 0x1f);

    private readonly SDL_Window* window;
    private readonly IPresenter presenter;

    /// <summary>Makes the window, still hidden.</summary>
    public GameWindow(DesktopOptions options)
    {
        StartVideo(options.Title);
        X11ClickFilter.Install();
        var size = options.WindowSize ?? SizeForDesktop();

        GlPresenter.RequestFramebuffer();
        window = Create(options.Title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlPresenter.TryCreate(window, options.Unthrottled) is { } accelerated)
        {
            presenter = accelerated;
        }
        else
        {
            Log.Warn($"No usable OpenGL, so drawing on the CPU. {SDL_GetError()}");
            SDL_DestroyWindow(window);
            window = Create(options.Title, size, 0);
            if (window is null)
                throw new HostException($"Cannot open a window: {SDL_GetError()}");
            presenter = new CpuPresenter(window);
        }

        SDL_SetWindowMinimumSize(window, SmallestSize.Width, SmallestSize.Height);
        FitDisplay();
    }

    public SKSizeI PixelSize { get; private set; }

    /// <summary>Pixels to each of the units that mouse events count in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public Letterbox Letterbox { get; private set; }

    public void Show(AppIcon? icon)
    {
        if (icon is not null)
        {
            fixed (byte* pixels = icon.Rgba)
            {
                var surface = SDL_CreateSurfaceFrom(
                    AppIcon.Size, AppIcon.Size, SDL_PIXELFORMAT_RGBA32, (nint)pixels, AppIcon.RowBytes);
                SDL_SetWindowIcon(window, surface);
                SDL_DestroySurface(surface);
            }
        }

        SDL_ShowWindow(window);
    }

    /// <summary>Tells the engine's <see cref="Display"/> when the window's size has changed.</summary>
    public void FitDisplay()
    {
        int width, height;
        if (!SDL_GetWindowSizeInPixels(window, &width, &height) || PixelSize == new SKSizeI(width, height))
            return;

        PixelSize = new SKSizeI(width, height);
        Letterbox = Letterbox.Fit(PixelSize);
        Display.Resize(Letterbox.Picture.Width, Letterbox.Picture.Height);
    }

    /// <summary>Draws a frame and shows it. How long the drawing took, and then the flush and swap.</summary>
    public (TimeSpan Draw, TimeSpan Present) Present(Action<SKCanvas> draw)
    {
        var start = Stopwatch.GetTimestamp();
        if (presenter.BeginFrame(PixelSize) is not { } canvas)
            return (Stopwatch.GetElapsedTime(start), TimeSpan.Zero);

        var picture = Letterbox.Picture;
        if (picture.Size != PixelSize)
            canvas.Clear(BarColour);

        var unclipped = canvas.Save();
        canvas.ClipRect(picture);
        canvas.Translate(picture.Left, picture.Top);
        Log.Guard(canvas, draw);
        canvas.RestoreToCount(unclipped);
        var drawn = Stopwatch.GetTimestamp();
        presenter.EndFrame();
        return (Stopwatch.GetElapsedTime(start, drawn), Stopwatch.GetElapsedTime(drawn));
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo(string appName)
    {
        SDL_SetLogOutputFunction(&LogFromSdl, 0);
        SDL_SetHint(SDL_HINT_APP_NAME, appName);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // The engine lets fingers drive the pointer itself; SDL's own imitation would make every tap count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Probing for a Wayland that is not there only prints errors.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL settles for a driver that shows nothing, and the game would run on unseen.
        var isChosenByUser = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (!isChosenByUser && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new HostException($"No display to open a window on. Start {appName} from a graphical desktop.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LogFromSdl(nint userData, int category, SDL_LogPriority priority, byte* message) =>
        Log.Warn($"SDL: {PtrToStringUTF8(message)}");

    private static SKSizeI SizeForDesktop()
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? Letterbox.Fit(new SKSizeI((int)(desktop.w * ShareOfDesktop), (int)(desktop.h * ShareOfDesktop))).Picture.Size
            : SizeOnUnknownDesktop;
    }

    private static SDL_Window* Create(string title, SKSizeI size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        return SDL_CreateWindow(title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }
}

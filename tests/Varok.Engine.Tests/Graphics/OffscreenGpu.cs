using System.Runtime.InteropServices;
using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Tests.Graphics;

/// <summary>
/// A graphics context with nothing on screen: OpenGL through EGL's surfaceless display, which software rendering serves on any
/// machine, and a surface the size of the display to draw the frames on. It counts the textures that Skia makes. Its own cache
/// keeps nothing, so that only the room the tile cache gives it recycles textures. Current on the thread that makes it.
/// </summary>
internal sealed unsafe class OffscreenGpu : IDisposable
{
    private const string Egl = "libEGL.so.1";
    private const int SurfacelessPlatform = 0x31DD;
    private const int OpenGlApi = 0x30A2;
    private const int None = 0x3038;

    private static delegate* unmanaged<int, uint*, void> generateTextures;
    private static int texturesMade;

    private readonly nint display;
    private readonly nint context;
    private readonly SKSurface surface;

    public OffscreenGpu()
    {
        display = eglGetPlatformDisplay(SurfacelessPlatform, 0, 0);
        if (display == 0 || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGlApi))
            throw new InvalidOperationException($"No EGL display without a surface: error {eglGetError():x}.");

        // No configuration, and no surface: everything is drawn into Skia's own framebuffers.
        context = eglCreateContext(display, 0, 0, [None]);
        if (context == 0 || !eglMakeCurrent(display, 0, 0, context))
            throw new InvalidOperationException($"No OpenGL context: error {eglGetError():x}.");

        using var functions = GRGlInterface.CreateOpenGl(Lookup)
            ?? throw new InvalidOperationException("No OpenGL functions.");
        Gpu = GRContext.CreateGl(functions) ?? throw new InvalidOperationException("No graphics context.");
        Gpu.SetResourceCacheLimit(0);
        surface = SKSurface.Create(Gpu, budgeted: false, new SKImageInfo(Display.Width, Display.Height))
            ?? throw new InvalidOperationException("No surface to draw on.");
    }

    public GRContext Gpu { get; }

    public SKCanvas Canvas => surface.Canvas;

    /// <summary>The textures that Skia has made on any context of this kind since the process began.</summary>
    public static int TexturesMade => Volatile.Read(ref texturesMade);

    /// <summary>A live frame, flushed as the window does.</summary>
    public void DrawLive()
    {
        GameLoop.DrawLive(Canvas);
        Gpu.Flush(submit: true, synchronous: true);
    }

    public SKBitmap Read()
    {
        var picture = new SKBitmap(Display.Width, Display.Height);
        surface.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0);
        return picture;
    }

    public void Dispose()
    {
        // Nothing that the tiles still hold may reach for the context once it is gone.
        TileBudget.DropAll();
        surface.Dispose();
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        eglMakeCurrent(display, 0, 0, 0);
        eglDestroyContext(display, context);
    }

    private static nint Lookup(string name)
    {
        var found = eglGetProcAddress(name);
        if (name != "glGenTextures" || found == 0)
            return found;

        generateTextures = (delegate* unmanaged<int, uint*, void>)found;
        return (nint)(delegate* unmanaged<int, uint*, void>)&CountTextures;
    }

    [UnmanagedCallersOnly]
    private static void CountTextures(int count, uint* names)
    {
        Interlocked.Add(ref texturesMade, count);
        generateTextures(count, names);
    }

    [DllImport(Egl)]
    private static extern nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglInitialize(nint display, out int major, out int minor);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglBindAPI(int api);

    [DllImport(Egl)]
    private static extern nint eglCreateContext(nint display, nint configuration, nint shared, int[] attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglDestroyContext(nint display, nint context);

    [DllImport(Egl)]
    private static extern nint eglGetProcAddress(string name);

    [DllImport(Egl)]
    private static extern int eglGetError();
}

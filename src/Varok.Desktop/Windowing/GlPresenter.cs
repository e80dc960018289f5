using SDL;

namespace Varok.Desktop.Windowing;

/// <summary>Draws with OpenGL, straight into the window's framebuffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    // Skia would keep 256 MB of unused textures, and with software OpenGL they all count as the process's own memory. It needs
    // little of its own, since every picture reaches it as a tile; the tile cache adds the room for the textures it recycles.
    private const long CacheBytes = 1 << 20;

    // What drawing into the window's surface keeps in that cache for as long as the surface lives: a screen's worth, at 4
    // bytes a pixel. Left out, it would take the room for the rest at a large window, and no texture would be recycled.
    private const int SurfaceBytesPerPixel = 4;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext gpu;
    private readonly bool unthrottled;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private SKSizeI size;
    private long surfaceBytes;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext gpu, bool unthrottled)
    {
        this.window = window;
        this.glContext = glContext;
        this.gpu = gpu;
        this.unthrottled = unthrottled;
        gpu.SetResourceCacheLimit(CacheBytes);
        SDL_GL_SetSwapInterval(unthrottled ? 0 : 1);
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlPresenter? TryCreate(SDL_Window* window, bool unthrottled)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            return null;

        // GLX answers any name with a stub, and Skia would crash calling the EGL functions that it probes for.
        using var functions = GRGlInterface.CreateOpenGl(static name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
            return new GlPresenter(window, glContext, gpu, unthrottled);

        SDL_GL_DestroyContext(glContext);
        return null;
    }

    public SKCanvas? BeginFrame(SKSizeI pixelSize)
    {
        if (pixelSize != size)
        {
            size = pixelSize;
            surface?.Dispose();

            // The tile cache adds its own room to the limit, so the limit moves by the change alone.
            var bytes = SurfaceBytesPerPixel * (long)size.Width * size.Height;
            gpu.SetResourceCacheLimit(gpu.GetResourceCacheLimit() - surfaceBytes + bytes);
            surfaceBytes = bytes;
            var framebuffer = new GRGlFramebufferInfo(fboId: 0, GlRgba8);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, framebuffer);
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            canvas = surface?.Canvas;
        }

        return canvas;
    }

    public void EndFrame()
    {
        gpu.Flush(submit: true, synchronous: unthrottled);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();

        // Textures that the game still holds must not reach for the GL context when they are collected later.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(glContext);
    }
}

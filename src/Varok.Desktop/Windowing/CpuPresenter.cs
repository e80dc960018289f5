using SDL;

namespace Varok.Desktop.Windowing;

/// <summary>Draws on the CPU and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SDL_Surface* frame;
    private SKSurface? surface;

    public CpuPresenter(SDL_Window* window)
    {
        this.window = window;

        // SDL may remake the native window for its first surface. Once shown, it would flicker and lose a click.
        SDL_GetWindowSurface(window);
    }

    public SKCanvas? BeginFrame(SKSizeI pixelSize)
    {
        if (frame is null || pixelSize != new SKSizeI(frame->w, frame->h))
        {
            Dispose();
            frame = SDL_CreateSurface(pixelSize.Width, pixelSize.Height, SDL_PIXELFORMAT_BGRX32);
            var layout = new SKImageInfo(pixelSize.Width, pixelSize.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = frame is null ? null : SKSurface.Create(layout, frame->pixels, frame->pitch);
        }

        return surface?.Canvas;
    }

    public void EndFrame()
    {
        if (SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(frame);
    }
}

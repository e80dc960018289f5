namespace Varok.Desktop.Windowing;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A canvas that covers the window, or null when there is nothing to draw on just now.</summary>
    SKCanvas? BeginFrame(SKSizeI pixelSize);

    void EndFrame();
}

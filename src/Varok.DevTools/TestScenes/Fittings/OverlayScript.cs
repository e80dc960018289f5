namespace Varok.DevTools.TestScenes.Fittings;

/// <summary>A scene's own drawing on the overlay.</summary>
internal sealed class OverlayScript(Action draw) : Behaviour
{
    protected override void DrawOverlay() => draw();
}

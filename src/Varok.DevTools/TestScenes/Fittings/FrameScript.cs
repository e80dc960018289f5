namespace Varok.DevTools.TestScenes.Fittings;

/// <summary>A scene's own wiring, run in every frame.</summary>
internal sealed class FrameScript(Action action) : Behaviour
{
    /// <summary>Hands over the world point of each press of a button that does not land on the interface.</summary>
    public static FrameScript OnPress(Key button, Action<Vector3> action) => new(() =>
    {
        if (Controls.WentDown(button) && UiEvents.Hovered is null)
            action(Camera.Main.ScreenToWorld(Controls.PointerPosition).WithZ(0));
    });

    protected override void Frame() => action();
}

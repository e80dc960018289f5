namespace Varok.Engine.UI;

/// <summary>
/// A canvas that is moved and scaled every frame to cover the camera's view, with <see cref="Display.DesignSize"/> units
/// inside it. What it holds therefore stays put on the screen and still has a true position in the world.
/// </summary>
public sealed class ScreenCanvas(int order) : UiCanvas(SortingLayer.UI, order)
{
    /// <summary>A new, empty screen canvas.</summary>
    public static SceneObject Create(string name, int order) =>
        UiRect.Sized(name, Display.DesignSize.X, Display.DesignSize.Y).With(new ScreenCanvas(order));

    protected override void Enabled() => FitCamera();

    private protected override void FitCamera()
    {
        if (!Camera.Exists)
            return;

        Owner.Position = WorldCamera.Position.WithZ(0);
        Owner.Scaled(2 * WorldCamera.Size / Display.DesignSize.Y);
    }
}

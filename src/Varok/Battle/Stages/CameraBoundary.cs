namespace Varok.Battle.Stages;

/// <summary>A rectangle around its object that keeps its corners in the world up to date.</summary>
public sealed class CameraBoundary : SingletonMono<CameraBoundary>
{
    private SKRect bound;
    private Vector3 cameraClampTopLeftPosition;
    private Vector3 cameraClampBottomRightBotPosition;

    /// <summary>Only its size counts. The corners follow at the object's next move.</summary>
    public SKRect Bound
    {
        get => bound;
        set => bound = value;
    }

    public Vector3 CameraClampTopLeftPosition => cameraClampTopLeftPosition;

    public Vector3 CameraClampBottomRightBotPosition => cameraClampBottomRightBotPosition;

    public void UpdateBoundPositions()
    {
        var toTopLeft = Owner.VectorToWorld(new Vector3(-bound.Width / 2, bound.Height / 2, 0));
        (cameraClampTopLeftPosition, cameraClampBottomRightBotPosition) = (Position + toTopLeft, Position - toTopLeft);
    }

    protected override void LateFrame()
    {
        if (!Owner.HasMoved)
            return;

        UpdateBoundPositions();
        Owner.HasMoved = false;
    }

    protected override void DrawOverlay()
    {
        var (x, y) = (bound.Width / 2, bound.Height / 2);
        (Overlay.Colour, Overlay.Matrix) = (Overlay.Yellow, Owner.LocalToWorld);
        Overlay.Polygon(new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0));
    }
}

namespace Varok.DevTools.Trials.Samples;

/// <summary>A red ball on the overlay, which follows its object's place and scale.</summary>
public sealed class GizmoTest : Behaviour
{
    protected override void DrawOverlay()
    {
        (Overlay.Colour, Overlay.Matrix) = (SKColors.Red, Owner.LocalToWorld);
        Overlay.SolidSphere(Vector3.Zero, 1);
    }
}

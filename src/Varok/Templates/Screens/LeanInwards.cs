namespace Varok.Templates.Screens;

/// <summary>Turns what stands above its object away from the screen's sides, and hangs it below when near the top.</summary>
public sealed class LeanInwards : Behaviour
{
    private const float DegreesAtTheSide = 30;

    /// <summary>The share of the screen's height above which there is no room overhead.</summary>
    private const float Ceiling = 0.72f;

    protected override void LateFrame()
    {
        var place = Camera.Main.WorldToScreen(Position) / Display.Size;
        var lean = Math.Clamp(2 * place.X - 1, -1, 1) * DegreesAtTheSide;
        Owner.LocalRotation = place.Y > Ceiling ? 180 - lean : lean;
    }
}

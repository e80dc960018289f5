namespace Varok.Templates.Common;

/// <summary>Shrinks a button's face while it is pressed. It runs on real time, as buttons work in a paused game too.</summary>
public sealed class ButtonDip(Button button) : Behaviour
{
    private const float PressedScale = 0.92f;
    private const float ScalePerSecond = 1.6f;

    protected override void Enabled() => Owner.Scaled(1);

    protected override void Frame()
    {
        var step = (button.IsPressed ? -ScalePerSecond : ScalePerSecond) * Time.UnscaledDelta;
        Owner.Scaled(Math.Clamp(Owner.LocalScale.X + step, PressedScale, 1));
    }
}

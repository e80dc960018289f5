namespace Varok.Templates.Popups;

/// <summary>Lets its object be seen only while a button can be pressed.</summary>
public sealed class ReadyHint(Button button) : Behaviour
{
    private const float FadeInSeconds = 0.2f;

    protected override void Enabled() => Owner.Opacity = 0;

    protected override void Frame() =>
        Owner.Opacity = button.IsInteractable ? MathF.Min(1, Owner.Opacity + Time.UnscaledDelta / FadeInSeconds) : 0;
}

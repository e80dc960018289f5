namespace Varok.Engine.UI;

/// <summary>A bar that shows a value from 0 to 1.</summary>
public sealed class Slider(UiImage fill) : Behaviour
{
    public float Value
    {
        get => fill.Fill;
        set => fill.Fill = float.IsNaN(value) ? 0 : Easing.Clamp01(value);
    }
}

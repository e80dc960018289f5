namespace Varok.Engine.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind
{
    MouseMove,
    KeyDown,
    KeyUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
}

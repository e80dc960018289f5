namespace Varok.Engine.Input;

/// <summary>
/// One thing the player did. The position is in pixels of the <see cref="Display"/> from its lower left corner; for keys and
/// the wheel it is the mouse's. The wheel counts notches, away from the user.
/// </summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position, Key Key = Key.Primary, long Finger = 0, float Wheel = 0);

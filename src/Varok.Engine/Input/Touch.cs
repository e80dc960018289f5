namespace Varok.Engine.Input;

/// <summary>A finger on the screen. A lifted one stays for one more frame, marked as ended.</summary>
public readonly record struct Touch(long Finger, Vector2 Position, bool Ended = false);

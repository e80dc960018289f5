namespace Varok.Engine.Animation;

/// <summary>A moment of a clip at which the method of that name is called on the behaviours beside the animator.</summary>
public readonly record struct ClipEvent(float Time, string Method, object? Argument = null);

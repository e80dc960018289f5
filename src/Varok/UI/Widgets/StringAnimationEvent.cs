namespace Varok.UI.Widgets;

/// <summary>An event that carries the name of a clip.</summary>
public delegate void StringAnimationEvent(string clipName);

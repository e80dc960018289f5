namespace Varok.Engine.Input;

/// <summary>The buttons and keys that the engine knows.</summary>
public enum Key
{
    /// <summary>The left mouse button, or a finger on the screen.</summary>
    Primary,

    /// <summary>The right mouse button.</summary>
    Secondary,
    UpArrow,
    DownArrow,
    LeftControl,
}

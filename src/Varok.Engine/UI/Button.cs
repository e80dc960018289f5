namespace Varok.Engine.UI;

/// <summary>An area that reports a press and a release on it as a click.</summary>
public class Button : PointerArea
{
    private Action? listeners;

    /// <summary>A button that is not interactable still catches the pointer.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>The image that gives the button its look, if it has one.</summary>
    public UiImage? Image { get; set; }

    public bool IsPressed => UiEvents.Pressed == this && UiEvents.Hovered == this;

    public void AddListener(Action listener) => listeners += listener;

    /// <summary>Makes this the only listener.</summary>
    public void SetListener(Action listener) => listeners = listener;

    internal void Click()
    {
        if (IsRunning && IsInteractable && listeners is not null)
            Log.Guard(listeners);
    }
}

namespace Varok.UI.Widgets;

/// <summary>Pairs an object of the world with the rectangle of the interface that belongs to it.</summary>
public sealed class HUDFollow : Behaviour
{
    public required SceneObject objectToFollow { get; init; }
    public required UiRect rectTransform { get; init; }
}

namespace Varok.Engine.UI;

/// <summary>A piece of interface that stands in the world and is drawn as one.</summary>
public class UiCanvas(SortingLayer layer, int order) : SortGroup(layer, order)
{
    public Camera WorldCamera => Camera.Main;
}

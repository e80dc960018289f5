namespace Varok.UI.Grids;

/// <summary>Where in the viewport an item ends up after a jump or a scroll.</summary>
public enum Alignment
{
    Upper,
    Middle,
    Lower,
}

namespace Varok.Data;

/// <summary>A record that is known by its position.</summary>
public sealed class Table
{
    public int index;
}

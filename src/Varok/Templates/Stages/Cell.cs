namespace Varok.Templates.Stages;

/// <summary>A place on a stage's grid or beyond it, with dice of its own that fall the same way every time.</summary>
internal readonly record struct Cell(int X, int Y)
{
    /// <summary>A number from 0 up to 1. Each salt gives another.</summary>
    public float Roll(int salt)
    {
        var hash = (uint)(X * 374761393 + Y * 668265263 + salt * 1442695041);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        hash = (hash ^ (hash >> 16)) * 2246822519;
        return (hash >> 8) / (float)(1 << 24);
    }

    public float Roll(int salt, float min, float max) => float.Lerp(min, max, Roll(salt));

    public T Pick<T>(int salt, T[] choices) => choices[(int)(Roll(salt) * choices.Length)];

    /// <summary>A point up to some way from the cell's centre along each axis.</summary>
    public Vector2 Near(int salt, float reach) => new(X + Roll(salt + 100, -reach, reach), Y + Roll(salt + 200, -reach, reach));
}

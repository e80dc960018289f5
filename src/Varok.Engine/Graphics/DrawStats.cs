namespace Varok.Engine.Graphics;

/// <summary>How many sprites a frame showed, and the pixels of their boxes. Pictures cut into tiles are not counted.</summary>
public record struct DrawStats(int Sprites, float Pixels)
{
    public static DrawStats LastFrame { get; internal set; }

    internal readonly DrawStats With(float spritePixels) => new(Sprites + 1, Pixels + spritePixels);
}

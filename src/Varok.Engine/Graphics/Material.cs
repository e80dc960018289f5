namespace Varok.Engine.Graphics;

/// <summary>How a drawable's pixels are put on the screen.</summary>
public sealed class Material
{
    /// <summary>The property that says on which side of its <see cref="ClipRegion"/> a drawable shows.</summary>
    public const string StencilComparison = "_StencilComp";

    /// <summary>The value of <see cref="StencilComparison"/> that shows a drawable only outside the region.</summary>
    public const int NotEqual = 6;

    private Dictionary<string, int>? integers;

    /// <summary>What every drawable starts with. It is shared: change a <see cref="Copy"/> instead.</summary>
    public static Material Default { get; } = new();

    /// <summary>How thickly the colour is painted over a sprite, up to 1 for a silhouette. At 0 it multiplies instead.</summary>
    public float Wash { get; init; }

    public SKColor Colour { get; set; } = SKColors.White;

    public int GetInt(string property) => integers?.GetValueOrDefault(property) ?? 0;

    public void SetInt(string property, int value) => (integers ??= [])[property] = value;

    public Material Copy() => new() { Wash = Wash, Colour = Colour, integers = integers is null ? null : new(integers) };
}

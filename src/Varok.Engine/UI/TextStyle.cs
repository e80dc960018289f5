namespace Varok.Engine.UI;

/// <summary>How a <see cref="Label"/> sets its text. Sizes are in the label's own units.</summary>
public readonly record struct TextStyle(float Size, SKTextAlign Align = SKTextAlign.Center)
{
    /// <summary>No outline is drawn while this is transparent.</summary>
    public SKColor Outline { get; init; }
}

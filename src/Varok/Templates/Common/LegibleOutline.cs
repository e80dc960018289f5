namespace Varok.Templates.Common;

/// <summary>Turns a label's ink outline pale while code colours its text red, which ink would drown.</summary>
public sealed class LegibleOutline(Label label) : Behaviour
{
    protected override void LateFrame() =>
        label.Style = label.Style with { Outline = label.TextColour == SKColors.Red ? Palette.Cream : Palette.Ink };
}

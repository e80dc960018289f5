/*
 * Makes a unit's picture on first request, by fitting the joined bounds of its parts into Frame,
 * and keeps it by name for later calls.
 */
namespace Varok.Templates.Units;

/// <summary>A unit's picture for a cell: its drawing without the shadow, as large as fits a square.</summary>
public static class Thumbnail
{
    private static readonly SKRect Frame = new(-100, -100, 100, 100);
    private static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite Of(UnitDesign design) => Made.TryGetValue(design.Name, out var sprite)
        ? sprite
        : Made[design.Name] = new(design.Name, Frame, canvas => Draw(canvas, design));

    private static void Draw(SKCanvas canvas, UnitDesign design)
    {
        var parts = design.Drawing.Parts.Where(part => part.Sprite.Name != Limb.Shadow).ToList();
        // Aggregate has no seed, so a drawing needs at least one part besides the shadow.
        var ink = parts.Select(InkOf).Aggregate(SKRect.Union);
        // Ink of 100 by 50 is doubled. The translation below acts first on what is drawn, and
        // centres the ink.
        canvas.Scale(Frame.Width / MathF.Max(ink.Width, ink.Height));
        canvas.Translate(-ink.MidX, -ink.MidY);
        foreach (var part in parts)
            canvas.DrawPicture(part.Sprite.Picture, PivotOf(part));
    }

    private static SKRect InkOf(Drawing.Part part) =>
        part.Sprite.Bounds with { Location = part.Sprite.Bounds.Location + PivotOf(part) };

    /// <summary>
    /// Skia's y runs downwards, hence the minus.
    /// </summary>
    private static SKPoint PivotOf(Drawing.Part part) =>
        new(part.Pivot.X * Sprite.ArtUnitsPerWorldUnit, -part.Pivot.Y * Sprite.ArtUnitsPerWorldUnit);
}

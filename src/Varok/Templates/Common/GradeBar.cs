namespace Varok.Templates.Common;

/// <summary>A hero's grade on a gold badge, and the bar of pieces towards the next.</summary>
public static class GradeBar
{
    /// <summary>Its height follows its width, from 60 units in a cell to 92 in a popup.</summary>
    public static UnitGradeInfo Create(float width)
    {
        var badgeSize = Math.Clamp(width * 0.2f, 60, 92);
        var textSize = MathF.Max(36, badgeSize * 0.46f);
        var (barWidth, barHeight, rim) = (width - badgeSize / 2, badgeSize * 0.84f, 2 * Surfaces.Outline);
        var filling = Kit.Image(Surfaces.Filling(Tone.Confirm, barWidth - rim, barHeight - rim));

        // The track is pale, since the count turns pure red when pieces are missing and would be lost on a dark one.
        var bar = Kit.Image(Surfaces.Box(Tone.Flat(Palette.Lilac), barWidth, barHeight, barHeight / 2)).Owner
            .Add(filling.Owner)
            .Attach(new Slider(filling));
        var pieces = Kit.Text("", textSize, width - badgeSize - 12);
        pieces.Owner.With(new LegibleOutline(pieces));
        var grade = Kit.Text("", textSize * 1.15f, badgeSize - 8);
        var badge = Kit.Image(Surfaces.Box(Tone.Gold, badgeSize, badgeSize, badgeSize * 0.3f)).Owner.Add(grade.Owner);

        return Kit.Group("Grade", width, badgeSize)
            .Add(bar.Right(barWidth / 2), pieces.Centre(badgeSize / 2 - 3), badge.Left(badgeSize / 2))
            .Attach(new UnitGradeInfo { levelText = grade, pieceCountText = pieces, pieceCountProgress = bar });
    }
}

namespace Varok.Templates.Common;

/// <summary>A hero's grade on a gold badge, and the bar of pieces towards the next.</summary>
public static class GradeBar
{
    /// <summary>Its height follows its width, from 60 units in a cell to 92 in a popup.</summary>
    public static UnitGradeInfo Create(float width)
    {
        var badgeSize = Math.Clamp(width * 0.2f, 60, 92);
        var textSize = MathF.Max(32, badgeSize * 0.46f);
        var barWidth = width - badgeSize / 2;
        var bar = Kit.Bar(Tone.Confirm, barWidth, badgeSize * 0.8f);
        var pieces = Kit.Text("", textSize, width - badgeSize - 12);
        var grade = Kit.Text("", textSize * 1.15f, badgeSize - 8);
        var badge = Kit.Image(Surfaces.Box(Tone.Gold, badgeSize, badgeSize, badgeSize * 0.3f)).Owner.Add(grade.Owner);

        // A rim shows the length of the bar on a dark panel, where its empty part would vanish.
        var rim = Kit.Image(Surfaces.Patch(Tone.Violet.Dark, barWidth + 6, badgeSize * 0.8f + 6, badgeSize * 0.4f + 3));

        return Kit.Group(
                "Grade",
                width,
                badgeSize,
                rim.Right(barWidth / 2),
                bar.Right(barWidth / 2),
                pieces.Centre(badgeSize / 2 - 3),
                badge.Left(badgeSize / 2))
            .Attach(new UnitGradeInfo { levelText = grade, pieceCountText = pieces, pieceCountProgress = bar });
    }
}

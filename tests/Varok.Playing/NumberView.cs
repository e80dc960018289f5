namespace Varok.Playing;

/// <summary>The damage numbers as the player sees them: which show, where they are drawn, and how much they cover each other.</summary>
public static class NumberView
{
    /// <summary>Two numbers still read apart when no more than this share of the smaller one lies under the other.</summary>
    public const float ReadableOverlap = 0.1f;

    /// <summary>Switched on, and not wholly faded out.</summary>
    public static bool IsShown(UIDamageText number)
    {
        var opacity = 1f;
        for (var item = number.damageText.Owner; item is not null; item = item.Parent)
            opacity *= item.Opacity;
        return number.damageText.IsRunning && opacity > 0;
    }

    /// <summary>The drawn text's rectangle in the world.</summary>
    public static SKRect Box(UIDamageText number)
    {
        var (text, box) = (number.damageText.Owner, number.damageText.TextBounds);
        var (from, to) = (text.ToWorld(new Vector3(box.Left, box.Top, 0)), text.ToWorld(new Vector3(box.Right, box.Bottom, 0)));
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
    }

    /// <summary>Of the numbers given, the two that overlap the most, and by what share of the smaller one; 0 when none do.</summary>
    public static (float Share, string Pair) WorstOverlap(List<UIDamageText> shown)
    {
        var (worst, pair) = (0f, "");
        foreach (var (i, first) in shown.Index())
        {
            foreach (var second in shown.Skip(i + 1))
            {
                var share = OverlapShare(Box(first), Box(second));
                if (share > worst)
                    (worst, pair) = (share, $"\"{first.damageText.Text}\" and \"{second.damageText.Text}\"");
            }
        }

        return (worst, pair);
    }

    private static float OverlapShare(SKRect first, SKRect second)
    {
        var common = SKRect.Intersect(first, second);
        var smaller = MathF.Min(first.Width * first.Height, second.Width * second.Height);
        return common.IsEmpty ? 0 : common.Width * common.Height / smaller;
    }
}

/*
 * Splits each paragraph greedily: end walks over the permitted break points, lastFit remembers the
 * previous one, and the line is cut there once the stretch up to end is too wide.
 */
namespace Varok.Engine.UI;

/// <summary>Breaks text at spaces and, where a script has none, between characters.</summary>
internal static class LineBreaker
{
    private const string NeverStartALine = "、。，．！？!?」』）…ー〜・ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverEndALine = "「『（";

    public static List<string> Break(string text, float width, Func<string, float> measure)
    {
        List<string> lines = [];
        foreach (var paragraph in text.Split('\n'))
        {
            var (start, lastFit) = (0, 0);
            for (var end = 1; end <= paragraph.Length; end++)
            {
                if (end < paragraph.Length && !CanBreakBetween(paragraph[end - 1], paragraph[end]))
                    continue;

                // A piece with no break inside it stays whole even when it is wider than the line,
                // and TextBlock shrinks the font instead.
                if (lastFit > start && measure(paragraph[start..end].TrimEnd()) > width)
                {
                    lines.Add(paragraph[start..lastFit].TrimEnd());
                    start = lastFit;
                }

                lastFit = end;
            }

            // An empty paragraph still gives an empty line, so the result has at least one.
            lines.Add(paragraph[start..].TrimEnd());
        }

        return lines;
    }

    private static bool CanBreakBetween(char before, char after) =>
        before == ' '
        || (Fonts.IsJapanese(before) && Fonts.IsJapanese(after)
            && !NeverStartALine.Contains(after) && !NeverEndALine.Contains(before));
}

using System.Text;

namespace Varok.Engine.UI;

/// <summary>Bold system fonts, chosen character by character from lists of preferred families.</summary>
public static class Fonts
{
    private static readonly string[] Families =
    [
        "NanumSquareRound", "NanumBarunGothic", "Arial Rounded MT Bold", "Segoe UI", "Malgun Gothic", "Apple SD Gothic Neo",
        "Noto Sans", "DejaVu Sans",
    ];

    private static readonly string[] JapaneseFamilies =
        ["Noto Sans CJK JP", "Hiragino Maru Gothic ProN", "Yu Gothic UI", "Meiryo"];

    private static readonly Dictionary<string, SKFont?> ByFamily = [];
    private static readonly Dictionary<Rune, SKFont> ByCharacter = [];

    /// <summary>Whether some font on this machine has every character of the text.</summary>
    public static bool CanShow(string text) =>
        text.EnumerateRunes().All(character => Rune.IsControl(character) || Draws(FontFor(character), character));

    /// <summary>Kana, ideographs and their punctuation.</summary>
    internal static bool IsJapanese(int character) =>
        character is (>= 0x3000 and <= 0x30FF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFF60);

    internal static float Measure(string text, float size) => Runs(text, size).Sum(run => run.Font.MeasureText(run.Text));

    internal static void Draw(SKCanvas canvas, string text, SKPoint baseline, float size, SKPaint paint)
    {
        foreach (var (run, font) in Runs(text, size))
        {
            canvas.DrawText(run, baseline, SKTextAlign.Left, font, paint);
            baseline.X += font.MeasureText(run);
        }
    }

    /// <summary>The stretches of a text that share a font. Each font has the size only until the next run is asked for.</summary>
    private static IEnumerable<(string Text, SKFont Font)> Runs(string text, float size)
    {
        for (int start = 0, end = 0; start < text.Length; start = end)
        {
            var font = FontFor(Rune.GetRuneAt(text, start));
            while (end < text.Length && Rune.GetRuneAt(text, end) is var next && FontFor(next) == font)
                end += next.Utf16SequenceLength;
            font.Size = size;
            yield return (text[start..end], font);
        }
    }

    private static SKFont FontFor(Rune character)
    {
        if (ByCharacter.TryGetValue(character, out var font))
            return font;

        font = (IsJapanese(character.Value) ? JapaneseFamilies : Families)
            .Select(Installed)
            .FirstOrDefault(candidate => candidate is not null && Draws(candidate, character));
        if (font is null)
        {
            var fallback = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [], character.Value)
                ?? SKTypeface.Default;
            font = ByFamily[fallback.FamilyName] = ByFamily.GetValueOrDefault(fallback.FamilyName) ?? Open(fallback);
        }

        return ByCharacter[character] = font;
    }

    /// <summary>Some Korean faces list every syllable but leave the rarer ones blank.</summary>
    private static bool Draws(SKFont font, Rune character)
    {
        if (!font.ContainsGlyph(character.Value))
            return false;

        using var outline = font.GetGlyphPath(font.GetGlyph(character.Value));
        return !Rune.IsLetter(character) || outline is { IsEmpty: false };
    }

    private static SKFont? Installed(string family)
    {
        if (!ByFamily.TryGetValue(family, out var font))
            ByFamily[family] = font = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } face ? Open(face) : null;
        return font;
    }

    // Unhinted, so that a text keeps its width at whatever scale it is rasterised. The Japanese faces are heavy as they are.
    private static SKFont Open(SKTypeface face) => new(face)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = !JapaneseFamilies.Contains(face.FamilyName),
    };
}

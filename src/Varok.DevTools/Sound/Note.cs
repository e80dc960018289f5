using System.Globalization;

namespace Varok.DevTools.Sound;

/// <summary>A note of a score. The pitch counts semitones, with middle C at 60; the times count sixteenths.</summary>
internal readonly record struct Note(int Pitch, int Start, int Length)
{
    public const int SixteenthsPerBar = 16;
    public const int Octave = 12;

    /// <summary>The natural notes, each at its distance in semitones from C.</summary>
    private const string Letters = "C D EF G A B";

    public double Hertz => 440 * Math.Pow(2, (Pitch - 69.0) / Octave);

    /// <summary>
    /// Reads bars such as "D4:3 F#4:1 -:4 Bb4:8": a pitch, or "-" for a rest, and its length in sixteenths. Bars are parted by
    /// "|" or a new line.
    /// </summary>
    public static List<Note> Read(string score)
    {
        List<Note> notes = [];
        var time = 0;
        foreach (var bar in Bars(score))
        {
            var barEnd = time + SixteenthsPerBar;
            foreach (var word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
            {
                var length = int.Parse(word[1], CultureInfo.InvariantCulture);
                if (word[0] != "-")
                    notes.Add(new Note(Semitone(word[0]) + Octave * (word[0][^1] - '0' + 1), time, length));
                time += length;
            }

            if (time != barEnd)
                throw new FormatException($"The bar '{bar}' is not {SixteenthsPerBar} sixteenths long.");
        }

        return notes;
    }

    public static string[] Bars(string score) =>
        score.Split(['|', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The semitones above C of the note that a name such as "Bb4" or "F#m" starts with.</summary>
    public static int Semitone(string name) => Letters.IndexOf(name[0]) + (name.Contains('#') ? 1 : name.Contains('b') ? -1 : 0);
}

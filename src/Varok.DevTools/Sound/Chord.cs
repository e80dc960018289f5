namespace Varok.DevTools.Sound;

/// <summary>A major ("F"), minor ("Dm") or seventh ("A7") chord.</summary>
internal readonly record struct Chord(string Name)
{
    public int Root => Note.Semitone(Name);

    public int Fifth => Root + 7;

    /// <summary>Three notes that give the chord its colour; a seventh leaves its root to the bass.</summary>
    public int[] Tones => Name[^1] switch
    {
        'm' => [Root, Root + 3, Fifth],
        '7' => [Root + 4, Fifth, Root + 10],
        _ => [Root, Root + 4, Fifth],
    };

    /// <summary>Reads bars of one or two chords, and gives the chord of each half bar.</summary>
    public static Chord[] Read(string score) =>
        [.. Note.Bars(score).Select(bar => bar.Split(' ')).SelectMany(names => new Chord[] { new(names[0]), new(names[^1]) })];

    /// <summary>Moves a note by octaves to the first place at or above a pitch.</summary>
    public static int Above(int lowestPitch, int semitone) =>
        lowestPitch + ((semitone - lowestPitch) % Note.Octave + Note.Octave) % Note.Octave;
}

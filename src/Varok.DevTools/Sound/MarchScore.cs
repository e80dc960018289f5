namespace Varok.DevTools.Sound;

/// <summary>"The Varok Sets Out", a march in D minor.</summary>
internal static class MarchScore
{
    public const int BeatsPerMinute = 126;

    // One character to a sixteenth: "X" is a hard stroke, "x" a soft one and "r" two quick ones.
    public const string BassDrum = "X.......x.......";
    public const string LightSnare = "....x.......x...";
    public const string MarchingSnare = "....X..x....X.xx";
    public const string SnareFill = "x...X..xx.rrX.rr";

    private const string ThemeOpening = """
        D4:3 F4:1 A4:2 A4:2 Bb4:2 A4:2 F4:4           | D5:3 C#5:1 D5:2 A4:2 F4:2 G4:2 A4:4
        Bb4:3 A4:1 G4:2 Bb4:2 D5:3 C5:1 Bb4:2 G4:2    | A4:2 G#4:2 A4:2 E4:2 A4:4 -:2 C#4:2
        D4:3 F4:1 A4:2 A4:2 Bb4:2 A4:2 F4:4           | F5:3 E5:1 D5:2 Bb4:2 F4:2 Bb4:2 D5:4 |
        """;

    private const string CounterOpening = """
        F3:8 G3:2 A3:2 D4:4                           | F4:4 D4:4 A3:4 D4:2 C4:2
        D4:4 Bb3:4 G3:4 Bb3:4                         | C#4:6 -:2 E3:2 F3:2 G3:2 E3:2
        F3:8 G3:2 A3:2 D4:4                           | D4:6 C4:2 Bb3:4 F3:4 |
        """;

    /// <summary>The theme, left hanging on the dominant.</summary>
    public static Strain Question { get; } = new(
        ThemeOpening + "E5:3 D5:1 Bb4:2 G4:2 G#4:3 Bb4:1 D5:2 G#4:2 | A4:4 C#5:2 E5:2 A4:4 -:2 C#4:2",
        CounterOpening + "G3:4 Bb3:4 D4:4 F4:4 | E4:4 A3:4 C#4:2 Bb3:2 G3:2 E3:2",
        "Dm | Dm | Gm | A7 | Dm | Bb | Gm Bb7 | A7");

    /// <summary>The theme, brought home.</summary>
    public static Strain Answer { get; } = new(
        ThemeOpening + "E5:3 D5:1 Bb4:2 G4:2 A4:3 C#5:1 E5:2 C#5:2 | D5:4 A4:2 F4:2 D4:4 -:4",
        CounterOpening + "G3:4 Bb3:4 C#4:4 G3:4 | F3:8 -:2 A3:2 G3:2 E3:2",
        "Dm | Dm | Gm | A7 | Dm | Bb | Gm A7 | Dm");

    /// <summary>A broader tune in F major, which finds its way back to the theme.</summary>
    public static Strain Trio { get; } = new(
        """
        A4:6 C5:2 F5:4 C5:4                           | E5:3 D5:1 C5:2 Bb4:2 G4:8
        F4:6 A4:2 D5:4 A4:4                           | C5:3 Bb4:1 A4:2 G4:2 E4:8
        D4:3 F4:1 Bb4:4 D5:4 F5:4                     | F5:3 E5:1 C5:4 A4:6 C5:2
        D5:3 C5:1 Bb4:2 D5:2 B4:3 D5:1 E5:2 G#4:2     | A4:2 -:2 A4:3 A4:1 C#5:2 Bb4:2 G4:2 E4:2
        """,
        """
        F3:2 A3:2 C4:2 A3:2 F3:2 G3:2 A3:4            | G3:8 -:2 C4:2 Bb3:2 G3:2
        D3:2 F3:2 A3:2 F3:2 D3:2 E3:2 F3:4            | E3:8 -:2 A3:2 G3:2 E3:2
        F3:4 D3:4 F3:4 Bb3:4                          | A3:6 G3:2 F3:2 A3:2 C4:2 A3:2
        Bb3:4 G3:4 G#3:4 B3:4                         | C#4:2 -:2 C#4:3 C#4:1 E4:2 D4:2 C#4:2 A3:2
        """,
        "F | C7 | Dm | Am | Bb | F | Gm E7 | A7");
}

namespace Varok.DevTools.Sound;

/// <summary>A pitched voice, summed from sine waves. The higher ones come later and die sooner.</summary>
internal sealed record Instrument(params (double Ratio, double Level)[] Partials)
{
    private const double VibratoHertz = 5.2;
    private const double VibratoOnsetSeconds = 0.35;

    /// <summary>Partials fade out above this, which keeps every voice mellow.</summary>
    private const double BrightestHertz = 3600;

    public static Instrument Clarinet { get; } = new(Harmonics(1, 0.08, 0.55, 0.1, 0.3, 0.06, 0.13, 0.03, 0.05))
    { AttackSeconds = 0.018, Vibrato = 0.002 };

    public static Instrument Flute { get; } = new(Harmonics(1, 0.4, 0.16, 0.06, 0.03))
    { AttackSeconds = 0.04, Vibrato = 0.005, Legato = 0.95 };

    public static Instrument Cornet { get; } = new(Harmonics(0.8, 0.7, 0.55, 0.38, 0.24, 0.15, 0.09, 0.05))
    { AttackSeconds = 0.024, Vibrato = 0.003 };

    public static Instrument Horn { get; } = new(Harmonics(0.9, 0.65, 0.34, 0.17, 0.08, 0.04))
    { AttackSeconds = 0.035, Vibrato = 0.0015, Legato = 0.93 };

    public static Instrument Bassoon { get; } = new(Harmonics(0.45, 0.8, 0.65, 0.3, 0.22, 0.14, 0.07, 0.04))
    { AttackSeconds = 0.02, Vibrato = 0.002 };

    public static Instrument Tuba { get; } = new(Harmonics(0.8, 0.85, 0.6, 0.38, 0.22, 0.12, 0.06))
    { AttackSeconds = 0.016, DecaySeconds = 0.6 };

    public static Instrument Pluck { get; } = new(Harmonics(1, 0.6, 0.4, 0.25, 0.16, 0.1, 0.06))
    { DecaySeconds = 0.22, ReleaseSeconds = 0.12 };

    public static Instrument Marimba { get; } = new((1, 1), (4, 0.3), (9.9, 0.06)) { DecaySeconds = 0.24, ReleaseSeconds = 0.5 };

    public double AttackSeconds { get; init; } = 0.003;

    /// <summary>How long a held note takes to fall to about a third.</summary>
    public double DecaySeconds { get; init; } = 2.5;

    public double ReleaseSeconds { get; init; } = 0.07;

    /// <summary>The share of its written length that a note is held for.</summary>
    public double Legato { get; init; } = 0.76;

    /// <summary>As a share of the frequency.</summary>
    public double Vibrato { get; init; }

    public double[] Play(double hertz, double seconds)
    {
        var held = seconds * Legato;
        return Signal.Of(held + ReleaseSeconds, time =>
        {
            var depth = Vibrato * Signal.Rise(time / VibratoOnsetSeconds);
            var cycles = hertz * (time + depth * Signal.Sine(VibratoHertz * time) / (Math.Tau * VibratoHertz));
            var envelope = Signal.Rise(time / AttackSeconds) * Math.Exp(-time / DecaySeconds)
                * (1 - Signal.Rise((time - held) / ReleaseSeconds));

            return Partials.Sum(partial => partial.Level * Signal.Sine(partial.Ratio * cycles)
                * Math.Pow(envelope, 0.75 + 0.25 * partial.Ratio) / (1 + Math.Pow(partial.Ratio * hertz / BrightestHertz, 4)));
        });
    }

    private static (double, double)[] Harmonics(params double[] levels) => [.. levels.Select((level, i) => (i + 1.0, level))];
}

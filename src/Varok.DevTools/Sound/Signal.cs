namespace Varok.DevTools.Sound;

/// <summary>The synthesiser's building blocks. A signal is an array of samples at the output's rate; times are seconds.</summary>
internal static class Signal
{
    public const int Rate = IAudioOutput.SampleRate;

    public static double[] Of(double seconds, Func<double, double> sampleAt) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => sampleAt((double)i / Rate))];

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>A smooth step from 0 to 1 as the argument goes from 0 to 1.</summary>
    public static double Rise(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));

    /// <summary>A struck tone that glides from one frequency to another as it dies away.</summary>
    public static Func<double, double> Glide(double fromHertz, double toHertz, double glideSeconds, double decaySeconds) =>
        time => Sine(toHertz * time + (fromHertz - toHertz) * glideSeconds * (1 - Math.Exp(-time / glideSeconds)))
            * Math.Exp(-time / decaySeconds);

    /// <summary>A burst of noise between two frequencies. It has a memory, so ask it for each sample once and in order.</summary>
    public static Func<double, double> Noise(double lowHertz, double highHertz, double decaySeconds, int seed = 0)
    {
        var random = new Random(seed);
        var (first, second, rumble) = (LowPass(highHertz), LowPass(highHertz), LowPass(lowHertz));
        return time =>
        {
            var sample = second(first(random.NextDouble() * 2 - 1));
            return (sample - rumble(sample)) * Math.Exp(-time / decaySeconds);
        };
    }

    public static Func<double, double> LowPass(double hertz)
    {
        var (pull, level) = (1 - Math.Exp(-Math.Tau * hertz / Rate), 0.0);
        return sample => level += pull * (sample - level);
    }

    /// <summary>Sums layers into one short sound that starts and ends at zero.</summary>
    public static double[] Strike(double seconds, params (double Level, Func<double, double> Layer)[] layers)
    {
        const double AttackSeconds = 0.001;
        return Of(seconds, time => layers.Sum(part => part.Level * part.Layer(time))
            * Rise(time / AttackSeconds) * Rise((seconds - time) / (seconds / 3)));
    }

    /// <summary>Scales a signal so that its loudest sample has that share of full scale.</summary>
    public static AudioClip ToClip(double[] signal, double peak)
    {
        var gain = peak * short.MaxValue / signal.Max(Math.Abs);
        return new AudioClip([.. signal.Select(sample => (short)Math.Round(sample * gain))]);
    }
}

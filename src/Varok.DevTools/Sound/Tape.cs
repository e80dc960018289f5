namespace Varok.DevTools.Sound;

/// <summary>A loop of tape to record on. What rings on past its end comes back at its start, so it has no seam.</summary>
internal sealed class Tape(int bars, int beatsPerMinute)
{
    private const double RoomSeconds = 1.2;
    private const double RoomLevel = 0.075;
    private const double RoomBrightnessHertz = 3000;

    /// <summary>In samples. They share no factor, so the echoes never line up into a tone.</summary>
    private static readonly int[] EchoDelays = [1123, 1361, 1583, 1831, 2083, 2357, 2633, 2909];

    private readonly double[] samples = new double[(int)(bars * 4 * 60.0 / beatsPerMinute * Signal.Rate)];

    private double SixteenthSeconds => 15.0 / beatsPerMinute;

    /// <summary>Adds a sound at a time in sixteenths.</summary>
    public void Add(double[] sound, double start, double level)
    {
        var first = (int)(start * SixteenthSeconds * Signal.Rate);
        for (var i = 0; i < sound.Length; i++)
            samples[(first + i) % samples.Length] += level * sound[i];
    }

    /// <summary>Plays a note, leaning a little on those that fall on the beat.</summary>
    public void Add(Instrument instrument, Note note, double level)
    {
        var stress = note.Start % 8 == 0 ? 1 : note.Start % 4 == 0 ? 0.92 : 0.82;
        Add(instrument.Play(note.Hertz, note.Length * SixteenthSeconds), note.Start, level * stress);
    }

    /// <summary>The recording as it sounds in a small hall.</summary>
    public double[] InRoom()
    {
        var heard = samples.ToArray();
        foreach (var delay in EchoDelays)
        {
            var (line, damp) = (new double[delay], Signal.LowPass(RoomBrightnessHertz));
            var feedback = Math.Pow(0.001, delay / (RoomSeconds * Signal.Rate));

            // The first lap only fills the room, so that the start of the second holds the echoes of the end.
            for (var i = 0; i < 2 * samples.Length; i++)
            {
                var echo = damp(line[i % delay]);
                line[i % delay] = samples[i % samples.Length] + feedback * echo;
                if (i >= samples.Length)
                    heard[i - samples.Length] += RoomLevel * echo;
            }
        }

        return heard;
    }
}

namespace Varok.DevTools.Sound;

/// <summary>Plays the <see cref="MarchScore"/>: who takes which line in each strain, and the oom-pah beneath them.</summary>
internal sealed class MarchBand
{
    private const int Strains = 4;
    private const int Beat = 4;
    private const int HalfBar = 2 * Beat;

    // The bass plays in the octave from G1, the after-beats in the octave from G3.
    private const int LowestBassPitch = 31;
    private const int LowestChordPitch = 55;

    private readonly Tape tape = new(Strains * Strain.Bars, MarchScore.BeatsPerMinute);

    /// <summary>Where the strain being played starts, in sixteenths.</summary>
    private int start;

    public static double[] Perform()
    {
        var band = new MarchBand();
        band.PlayStrains();
        return band.tape.InRoom();
    }

    private void PlayStrains()
    {
        // The monsters creep in.
        Line(MarchScore.Question.Tune, Instrument.Bassoon, 0.72, octaves: -1);
        Line(MarchScore.Question.Tune, Instrument.Marimba, 0.75);
        Accompany(MarchScore.Question, MarchScore.LightSnare);

        // They fall into step.
        Line(MarchScore.Answer.Tune, Instrument.Clarinet, 0.85);
        Line(MarchScore.Answer.Counter, Instrument.Horn, 0.4);
        Accompany(MarchScore.Answer, MarchScore.MarchingSnare);

        // A fine day for a conquest.
        Line(MarchScore.Trio.Tune, Instrument.Flute, 0.72);
        Line(MarchScore.Trio.Tune, Instrument.Marimba, 0.22, octaves: 1);
        Line(MarchScore.Trio.Counter, Instrument.Bassoon, 0.42);
        Accompany(MarchScore.Trio, MarchScore.LightSnare);

        // The whole horde.
        tape.Add(Percussion.Cymbal(), start, 0.5);
        Line(MarchScore.Answer.Tune, Instrument.Cornet, 0.8);
        Line(MarchScore.Answer.Tune, Instrument.Flute, 0.18, octaves: 1);
        Line(MarchScore.Answer.Counter, Instrument.Horn, 0.48);
        Accompany(MarchScore.Answer, MarchScore.MarchingSnare);
    }

    private void Line(string score, Instrument instrument, double level, int octaves = 0)
    {
        foreach (var note in Note.Read(score))
            tape.Add(instrument, new Note(note.Pitch + octaves * Note.Octave, start + note.Start, note.Length), level);
    }

    /// <summary>Adds the bass, the after-beats and the drums, and moves on to the next strain.</summary>
    private void Accompany(Strain strain, string snare)
    {
        var chords = Chord.Read(strain.Chords);
        for (var bar = 0; bar < Strain.Bars; bar++, start += Note.SixteenthsPerBar)
        {
            var (first, second) = (chords[2 * bar], chords[2 * bar + 1]);
            OomPah(start, first.Root, first);
            OomPah(start + HalfBar, second == first ? second.Fifth : second.Root, second);
            Drum(MarchScore.BassDrum, _ => Percussion.BassDrum(), 0.6);
            Drum(bar % 4 == 3 ? MarchScore.SnareFill : snare, Percussion.Snare, 0.7);
        }
    }

    private void OomPah(int time, int bass, Chord chord)
    {
        tape.Add(Instrument.Tuba, new Note(Chord.Above(LowestBassPitch, bass), time, Beat), 0.72);
        foreach (var pitch in chord.Tones.Select(tone => Chord.Above(LowestChordPitch, tone)))
        {
            tape.Add(Instrument.Pluck, new Note(pitch, time + Beat, Beat / 2), 0.24);
            tape.Add(Instrument.Horn, new Note(pitch, time + Beat, 1), 0.12);
        }
    }

    private void Drum(string pattern, Func<int, double[]> strike, double level)
    {
        foreach (var (step, stroke) in pattern.Index().Where(entry => entry.Item != '.'))
        {
            var time = start + step;
            tape.Add(strike(time), time, stroke == 'X' ? level : 0.6 * level);
            if (stroke == 'r')
                tape.Add(strike(time + 1), time + 0.5, 0.4 * level);
        }
    }
}

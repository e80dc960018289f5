namespace Varok.DevTools.Sound;

/// <summary>Eight bars of a march, in the notation of <see cref="Note.Read"/> and <see cref="Chord.Read"/>.</summary>
internal sealed record Strain(string Tune, string Counter, string Chords)
{
    public const int Bars = 8;
}

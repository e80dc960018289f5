namespace Varok.Playing.RandomPlay;

/// <summary>Brings the <see cref="Ledger"/> up to date after every update of one run of the game.</summary>
internal sealed class Auditor(Ledger ledger) : Behaviour
{
    private double pauseTime;

    protected override void LateFrame()
    {
        if (Profile is { } profile)
            ledger.Audit(profile);
    }

    protected override void AppPaused(bool paused)
    {
        if (paused)
            pauseTime = Time.RealTime;
        else
            ledger.NoteAbsence(Time.RealTime - pauseTime);
    }
}

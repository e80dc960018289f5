namespace Varok.Engine.Timing;

/// <summary>Continuations that wait for a moment of game time. They resume in the order in which they began to wait.</summary>
internal sealed class WaitQueue
{
    // Frame times are floats, so a sum of them may fall a hair short of the round number that was waited for.
    private const double ToleranceSeconds = 1e-5;

    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    public void Add(Entry entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    /// <summary>Resumes what is due or cancelled. Whatever begins to wait meanwhile is left for the next call.</summary>
    public void ResumeDue()
    {
        var count = entries.Count;
        var kept = 0;
        var now = Time.Now + ToleranceSeconds;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            var cancelled = entry.Token.IsCancellationRequested;
            if (!cancelled && (now < entry.DueTime || Time.Pass < entry.FirstPass))
            {
                if (kept != i)
                    entries[kept] = entry;
                kept++;
            }
            else if (!cancelled || entry.RunsWhenCancelled)
            {
                Log.Guard(entry.Continuation);
            }
        }

        entries.RemoveRange(kept, count - kept);
    }

    internal readonly record struct Entry(
        Action Continuation, double DueTime, long FirstPass, CancellationToken Token, bool RunsWhenCancelled);
}

namespace Varok.Headless;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock : IClock
{
    public DateTimeOffset UtcNow { get; set; } = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    public double Elapsed { get; private set; }

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>Lets real time pass. To move the wall clock alone, as a user can, set <see cref="UtcNow"/>.</summary>
    public void Advance(double seconds)
    {
        Elapsed += seconds;
        UtcNow += TimeSpan.FromSeconds(seconds);
    }

    internal void Restart() => Elapsed = 0;
}

namespace Varok.Engine.Platform;

/// <summary>The machine's clocks.</summary>
public interface IClock
{
    /// <summary>The wall clock, which the user may set forwards or backwards at any time.</summary>
    DateTimeOffset UtcNow { get; }

    /// <summary>Real seconds since the host started. Never runs backwards.</summary>
    double Elapsed { get; }

    TimeZoneInfo TimeZone { get; }
}

using System.Globalization;

namespace Varok.Foundation;

/// <summary>
/// The game's wall clock, in whole UTC seconds since 1970. It takes one reading, from the network or the device, and then follows
/// real time, so setting the device's clock while the game runs does not move it.
/// </summary>
public class GameTime
{
    // A server that claims a year outside these is talking nonsense, and the date arithmetic would overflow on some of it.
    private const int EarliestYear = 2000;
    private const int LatestYear = 2999;

    /// <summary>The three forms that HTTP allows for a date.</summary>
    private static readonly string[] DateFormats = ["r", "dddd, dd-MMM-yy HH:mm:ss 'GMT'", "ddd MMM d HH:mm:ss yyyy"];

    private static long initGameTime;
    private static float initClientStartupTime;

    static GameTime() => GlobalState.OnReset(() => initGameTime = 0);

    public static long Get()
    {
        if (initGameTime == 0)
            InitLocalBase();
        return initGameTime + (long)MathF.Round((float)Time.RealTime - initClientStartupTime);
    }

    public static void Init(double seconds)
    {
        initGameTime = (long)Math.Round(seconds);
        initClientStartupTime = (float)Time.RealTime;
    }

    public static void InitLocalBase() => Init((Host.Current.Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds);

    /// <summary>Sets the clock from the network, or from the device when the network gives no usable date.</summary>
    public static async Task InitGameTime()
    {
        var text = await NetworkManager.GetNetworkTime();
        if (string.IsNullOrEmpty(text))
        {
            InitLocalBase();
            return;
        }

        Log.Info("date " + text);
        if (DateTime.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var date)
            && date.Year is >= EarliestYear and <= LatestYear)
        {
            Init(Utill.ConvertToUnitxTimeStamp(date));
        }
        else
        {
            Log.Warn("The time server's date makes no sense; using the device clock.");
            InitLocalBase();
        }
    }

    /// <summary>The instant at which the next calendar day begins in the device's time zone.</summary>
    public static long GetLocalMidnight()
    {
        var zone = Host.Current.Clock.TimeZone;
        var now = TimeZoneInfo.ConvertTimeFromUtc(Utill.ConvertFromUnixTimestamp(Get()), zone);
        Log.Info($"Korea {now:s}");
        var midnight = DateTime.SpecifyKind(now.Date.AddDays(1), DateTimeKind.Unspecified);
        Log.Info($"Korea midnight {midnight:s}");

        // Some zones change their clocks at midnight: the day then starts late, or at the first of two midnights.
        while (zone.IsInvalidTime(midnight))
            midnight = midnight.AddMinutes(1);
        var offset = zone.IsAmbiguousTime(midnight) ? zone.GetAmbiguousTimeOffsets(midnight).Max() : zone.GetUtcOffset(midnight);
        return (long)Utill.ConvertToUnitxTimeStamp(midnight - offset);
    }
}

namespace Varok.Foundation;

/// <summary>The keys and addresses of this build.</summary>
public static class Settings
{
    /// <summary>Scrambles the save file against casual editing. Changing it makes every save unreadable.</summary>
    public const string SaveKey = "vArOk";

    /// <summary>
    /// The analytics developer key: 22 letters and digits. This build's analytics only records that it started, and sends
    /// nothing anywhere.
    /// </summary>
    public const string AnalyticsKey = "VarokQuellmar2026Build";

    /// <summary>Put in front of every path of <see cref="NetworkManager.SendToServer"/>.</summary>
    public const string JsonBaseAddress = "";

    /// <summary>Made for connectivity checks: it answers with headers only, and no cache stands in front of it.</summary>
    public static readonly Uri DefaultTimeServer = new("http://cp.cloudflare.com/");

    static Settings() => GlobalState.OnReset(() => TimeServer = null);

    /// <summary>The server whose Date header sets the game clock. Until a host names one, the device clock is used.</summary>
    public static Uri? TimeServer { get; set; }
}

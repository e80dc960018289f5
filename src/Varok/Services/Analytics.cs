namespace Varok.Services;

/// <summary>Stands in for an attribution and analytics service. It keeps what it is told and sends nothing anywhere.</summary>
public static class Analytics
{
    static Analytics() => GlobalState.OnReset(() => (DeveloperKey, AppId, DebugLogging, IsStarted) = (null, null, false, false));

    public static string? DeveloperKey { get; private set; }

    public static string? AppId { get; private set; }

    public static bool DebugLogging { get; set; }

    public static bool IsStarted { get; private set; }

    public static void Initialize(string developerKey, string appId) => (DeveloperKey, AppId) = (developerKey, appId);

    public static void Start()
    {
        IsStarted = true;
        if (DebugLogging)
            Log.Info($"Analytics started for {AppId}");
    }
}

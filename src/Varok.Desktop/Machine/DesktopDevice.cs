using System.Net.NetworkInformation;

namespace Varok.Desktop.Machine;

/// <summary>The user's language and the state of the network.</summary>
internal sealed class DesktopDevice : IDevice
{
    private const string DefaultLanguage = "en";

    /// <summary>These outrank LANG, but SDL does not read them.</summary>
    private static readonly string[] OverridingVariables = ["LC_ALL", "LC_MESSAGES"];

    public string Language => LanguageTag(
        OverridingVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
        ?? PreferredLocale());

    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Turns a locale such as "ko_KR.UTF-8" into "ko-KR". No locale, "C" and "POSIX" count as English.</summary>
    public static string LanguageTag(string? locale) => locale?.Split('.', '@')[0].Replace('_', '-').TrimEnd('-') switch
    {
        null or "" or "C" or "POSIX" => DefaultLanguage,
        var tag => tag,
    };

    private static unsafe string? PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        return locales is { Count: > 0 }
            ? $"{PtrToStringUTF8(locales[0].language)}_{PtrToStringUTF8(locales[0].country)}"
            : null;
    }
}

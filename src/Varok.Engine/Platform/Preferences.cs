using System.Text.Json;

namespace Varok.Engine.Platform;

/// <summary>The user's settings as texts by key. A damaged file counts as empty, and a failed write is only logged.</summary>
public static class Preferences
{
    private static Dictionary<string, string?>? values;

    static Preferences() => GlobalState.OnReset(() => values = null);

    public static string FilePath => Path.Combine(Host.Current.Storage.DataFolder, "preferences.json");

    private static Dictionary<string, string?> Values => values ??= Read();

    /// <summary>Empty when the key is not set.</summary>
    public static string GetString(string key) => Values.GetValueOrDefault(key) ?? "";

    /// <summary>Stores the value and writes the file at once.</summary>
    public static void SetString(string key, string value)
    {
        Values[key] = value;
        try
        {
            AtomicFile.WriteText(FilePath, JsonSerializer.Serialize(Values));
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }
    }

    private static Dictionary<string, string?> Read()
    {
        if (!File.Exists(FilePath))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsDiskFailure(failure))
        {
            Log.Warn($"The preferences could not be read: {failure.Message}");
            return [];
        }
    }
}

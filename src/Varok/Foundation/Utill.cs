using System.Globalization;
using System.Text.Json;

namespace Varok.Foundation;

/// <summary>The game's toolbox: files, time stamps, texts and scene objects.</summary>
public partial class Utill
{
    private const string EncryptionCode = Settings.SaveKey;
    private const string mLimitedTimeStringHMS = "{0:00}:{1:00}:{2:00}";
    private const string mLimitedTimeStringDHMS = "{0}D {1:00}:{2:00}:{3:00}";
    private const string RandomAlphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    private static readonly DateTime Epoch = new(1970, 1, 1);
    private static readonly JsonSerializerOptions CopyOptions = new() { IncludeFields = true };
    private static Task lastBackgroundWrite = Task.CompletedTask;

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? LoadFromFile(string filePath) => File.Exists(filePath) ? File.ReadAllText(filePath) : null;

    /// <summary>Replaces the file. When that fails the caller gets the exception and the old file stays whole.</summary>
    public static void SaveFile(string filePath, string? text) => AtomicFile.WriteText(filePath, text ?? "");

    public static async Task<string> LoadFromFileAsync(string filePath) => await File.ReadAllTextAsync(filePath);

    /// <summary>Writes in the background, after the writes asked for earlier. A failure goes to the log.</summary>
    public static void SaveFileAsync(string filePath, string? text)
    {
        lastBackgroundWrite = lastBackgroundWrite.ContinueWith(_ => SaveFile(filePath, text), TaskScheduler.Default);
        lastBackgroundWrite.Forget();
    }

    /// <summary>Scrambles a text, or unscrambles a scrambled one. An empty text gives null.</summary>
    public static string? EncryptXOR(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        return string.Create(text.Length, text, static (output, input) =>
        {
            for (var i = 0; i < output.Length; i++)
                output[i] = (char)(input[i] ^ EncryptionCode[i % EncryptionCode.Length]);
        });
    }

    public static DateTime ConvertFromUnixTimestamp(double seconds) => Epoch.AddSeconds(seconds);

    /// <summary>Whole seconds since 1970, with the date's reading taken as UTC whatever its kind.</summary>
    public static double ConvertToUnitxTimeStamp(DateTime date) => Math.Floor((date - Epoch).TotalSeconds);

    public static string IntConvertCommaString(int number) => string.Format(CultureInfo.InvariantCulture, "{0:n0}", number);

    public static int CommaStringConvertInt(string text) => int.Parse(text.Replace(",", ""), CultureInfo.InvariantCulture);

    /// <summary>A countdown such as 01:01:01. Days appear only beyond 24:00:00.</summary>
    public static string ConvertSecToLimitedTime(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return seconds <= TimeSpan.SecondsPerDay
            ? string.Format(mLimitedTimeStringHMS, (int)span.TotalHours, span.Minutes, span.Seconds)
            : string.Format(mLimitedTimeStringDHMS, span.Days, span.Hours, span.Minutes, span.Seconds);
    }

    public static string RandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => RandomAlphabet[Rng.Game.Range(0, RandomAlphabet.Length)]));

    /// <summary>An empty object at the world's origin, unturned and unscaled whatever its parent is.</summary>
    public static SceneObject MakeGameObject(string name, SceneObject? parent = null)
    {
        var made = new SceneObject(name);
        if (parent is null)
            return Scene.Add(made);

        made.SetParent(parent);
        made.Position = Vector3.Zero;
        made.Rotation = 0;
        for (var above = parent; above is not null; above = above.Parent)
            made.LocalScale /= above.LocalScale;
        return made;
    }

    public static T MakeGameObject<T>(string name, SceneObject? parent = null) where T : Behaviour, new() =>
        MakeGameObject(name, parent).Attach(new T());

    public static SceneObject InstantiateGameObject(Template template, SceneObject? parent) => template.Instantiate(parent);

    public static T InstantiateGameObject<T>(Template template, SceneObject? parent) where T : class =>
        InstantiateGameObject(template, parent).Get<T>();

    /// <summary>Copies the public fields and settable properties, all the way down. Only the declared types are made.</summary>
    public static T DeepCopy<T>(T original) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(original, CopyOptions), CopyOptions)!;

    public static T? Load<T>(string path) where T : class => AssetStore.BuiltIn.Load<T>(path);

    public static T StirngToEnum<T>(string name) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : throw new ArgumentException($"{name} is no {typeof(T).Name}.");

    public static T IntToEnum<T>(int number) where T : struct, Enum => (T)Enum.ToObject(typeof(T), number);
}

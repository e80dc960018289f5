namespace Varok.Foundation;

/// <summary>Where the game may keep files of its own.</summary>
public static class PathInfo
{
    private static string? _dataPath;

    static PathInfo() => GlobalState.OnReset(() => _dataPath = null);

    public static string DataPath => _dataPath ??= Host.Current.Storage.DataFolder;
}

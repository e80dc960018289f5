namespace Varok.Engine.Assets;

/// <summary>The files that ship with the program, named by their path below the content folder.</summary>
public static class ContentFiles
{
    public static string PathOf(string relativePath) => Path.Combine(Host.Current.Storage.ContentFolder, relativePath);

    /// <summary>The file's text without a byte-order mark, or null when there is no such file.</summary>
    public static string? ReadText(string relativePath) =>
        PathOf(relativePath) is var path && File.Exists(path) ? File.ReadAllText(path) : null;
}

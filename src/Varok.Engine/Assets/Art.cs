using System.Collections.Concurrent;

namespace Varok.Engine.Assets;

/// <summary>
/// The SVG drawings in the content's "Art" folder, named by their path without the ending, such as "Icons/coin".
/// </summary>
public static class Art
{
    // Drawings never change, so this outlives a run of the game.
    private static readonly ConcurrentDictionary<string, Drawing> Loaded = [];

    private static string Folder => ContentFiles.PathOf("Art");

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static Drawing Drawing(string name) =>
        Loaded.GetOrAdd(name, static name => new Drawing(Path.GetFileName(name), PathOf(name)));

    public static Sprite Sprite(string name) => Drawing(name).Whole;

    /// <summary>A new object that shows the drawing.</summary>
    public static SceneObject View(string name) => SpriteView.Of(Sprite(name));

    /// <summary>Parses every drawing, so that no frame has to. It may run on a worker thread while the game uses them.</summary>
    public static void ParseAll()
    {
        foreach (var path in Directory.EnumerateFiles(Folder, "*.svg", SearchOption.AllDirectories))
        {
            var drawing = Drawing(Path.ChangeExtension(Path.GetRelativePath(Folder, path), null).Replace('\\', '/'));
            foreach (var sprite in drawing.Parts.Select(part => part.Sprite).Append(drawing.Whole))
                _ = sprite.Picture;
        }
    }

    private static string PathOf(string name) => Path.Combine(Folder, $"{name}.svg");
}

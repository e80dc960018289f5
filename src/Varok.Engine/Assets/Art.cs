namespace Varok.Engine.Assets;

/// <summary>The SVG drawings in the content's "Art" folder, named by their path without the ending, such as "Icons/coin".</summary>
public static class Art
{
    // Drawings never change, so this outlives a run of the game.
    private static readonly Dictionary<string, Drawing> Loaded = [];

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static Drawing Drawing(string name) =>
        Loaded.TryGetValue(name, out var drawing) ? drawing : Loaded[name] = new Drawing(Path.GetFileName(name), PathOf(name));

    public static Sprite Sprite(string name) => Drawing(name).Whole;

    /// <summary>A new object that shows the drawing.</summary>
    public static SceneObject View(string name, string? objectName = null) => SpriteView.Of(Sprite(name), objectName);

    private static string PathOf(string name) => ContentFiles.PathOf($"Art/{name}.svg");
}

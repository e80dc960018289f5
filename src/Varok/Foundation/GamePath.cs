namespace Varok.Foundation;

/// <summary>Folders of the built-in resources.</summary>
public static class GamePath
{
    public const string PopupPath = "Popup";

    public static string GetImagePath(string path) => Path.Combine("Images", path);
}

namespace Varok.Foundation;

/// <summary>Folders of the built-in resources.</summary>
public class GamePath
{
    public static readonly string PopupPath = "Popup";

    public static string GetImagePath(string path) => Path.Combine("Images", path);
}

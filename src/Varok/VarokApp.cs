namespace Varok;

/// <summary>The game as a host sees it.</summary>
public static class VarokApp
{
    /// <summary>Registers the game's scenes and templates with a started <see cref="GameLoop"/> and shows the title.</summary>
    public static void Launch()
    {
        AssetStore.BuiltIn.RegisterReader(DataManager.ReadTableFile);
        AssetStore.BuiltIn.RegisterReader(AudioClip.Load);
    }
}

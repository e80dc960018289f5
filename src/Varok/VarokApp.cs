namespace Varok;

/// <summary>The game as a host sees it.</summary>
public static class VarokApp
{
    /// <summary>Shows the title, on a started <see cref="GameLoop"/>.</summary>
    public static void Launch()
    {
        RegisterContent();
        Scene.Load("Intro");
    }

    /// <summary>Makes the game's scenes, templates and files known to the engine, without building any of them.</summary>
    public static void RegisterContent()
    {
        AssetStore.BuiltIn.RegisterReader(DataManager.ReadTableFile);
        AssetStore.BuiltIn.RegisterReader(AudioClip.Load);
        AssetStore.BuiltIn.RegisterReader(path => Art.Exists(path) ? Art.Sprite(path) : null);
        Catalogue.Store.Register(MResourceManager.IconAtlasKey, Atlases.Icons);
        UnitTemplates.Register();
        EffectTemplates.Register();
        StageTemplates.Register();
        PopupTemplates.RegisterAll();
        Scene.Register("Intro", IntroScene.Build);
        Scene.Register("Main", MainScene.Build);
    }
}

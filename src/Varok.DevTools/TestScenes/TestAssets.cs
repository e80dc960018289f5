/*
 * Registers under fixed keys the assets that the keyed-asset scenes load. Register hands the store
 * functions and not finished assets. It has to run before a scene asks for a key, which
 * TestSceneList.Launch sees to.
 */
using Varok.DevTools.Trials.KeyedAssets;

namespace Varok.DevTools.TestScenes;

/// <summary>What the test scenes load from the catalogue.</summary>
public static class TestAssets
{
    public const string AtlasKey = "Test/Atlas";
    public const string HeroListKey = "Test/HeroList";
    public const string StatueKey = "Test/Statue";
    public const string SpriteKey = "Test/Sprite";
    public const string MaterialKey = "Test/Material";

    internal static void Register()
    {
        var store = Catalogue.Store;
        // Pairs keys and units by position and stops at the shorter list, so a further hero key
        // needs a further unit here, or the hero list below would name a key without a template.
        foreach (var (key, unit) in SpawnTest.HeroKeys.Zip(["skeleton", "goblin", "imp"]))
            store.RegisterTemplate(key, () => Grounds.Figure(unit).With(new HeroTest()));

        store.Register(HeroListKey, () => new AtlasData { atlas = [.. SpawnTest.HeroKeys.Select(HeroReference)] });
        store.RegisterTemplate(SpawnTest.StageKey, Stage);
        store.RegisterTemplate(StatueKey, () => Grounds.Prop("Scenery/statue"));
        // The tree is filed in the atlas under a name that SpawnTest owns.
        store.Register(AtlasKey, () => new SpriteAtlas([new(SpawnTest.TreeSpriteName, Art.Sprite("Scenery/oak"))]));
        store.Register(SpriteKey, () => Art.Sprite("Units/dragon"));
        store.Register(MaterialKey, () => new Material { Wash = 0.7f, Colour = Tone.Violet.Dark });
    }

    private static AssetReference<Template> HeroReference(string key) => new(key);

    /// <summary>
    /// The ground spans x from -4 to 4 and y from -3.5 to 3.5, and everything on it is placed
    /// inside that. StageTest sits on the root, above the three enemies.
    /// </summary>
    private static SceneObject Stage() => new SceneObject(
        "Stage",
        Grounds.Ground(8, 7),
        Grounds.Prop("Scenery/cottage", -2.8f, 1.8f),
        Grounds.Prop("Scenery/haystack", 3, -2.8f),
        Grounds.Figure("peasant", -0.8f, 2).With(new EnemyTest()),
        Grounds.Figure("guard", 0.8f, 2).With(new EnemyTest()),
        Grounds.Figure("archer", 2.4f, 2).With(new EnemyTest())).With(new StageTest());
}

/*
 * Checks that shared assets are given back when their users go, and that pooled and scrolled
 * objects are reused. TestSceneTests calls the public method named after the scene it has
 * launched. The checks press buttons by caption and then read the use counts in Catalogue or the
 * loans in Pool. TakeLog empties the log, so a count of lines covers what was logged since the
 * last call.
 */
using Varok.DevTools.TestScenes;
using Varok.DevTools.Trials.KeyedAssets;
using Varok.DevTools.Trials.Samples;

namespace Varok.Tests.DevTools;

// The catalogue, the pool and the grid.
internal sealed partial class SceneChecks
{
    public void IntroTest()
    {
        Press("Start", "Load heroes", "Add heroes", "Add stage", "Add reference");
        Assert.Equal([1, 1, 1], Uses());

        // Leaving by this button must give back the assets of the scene, the hero list included,
        // with no remove button pressed first.
        Press("Back to intro");
        Assert.Equal("IntroTest", Scene.Name);
        Assert.Equal([0, 0, 0], Uses());
        Assert.Equal(0, Catalogue.UseCount(TestAssets.HeroListKey));

        Press("Start");
        Assert.Equal((1, 1), (Catalogue.UseCount(TestAssets.AtlasKey), Catalogue.UseCount(TestAssets.HeroListKey)));
    }

    public void KeyedAssetTest()
    {
        // The remove buttons come before anything has been added here. They must log seven lines,
        // none of them an exception, which TakeLog would refuse.
        Press("Add heroes", "Despawn a hero", "Remove enemies", "Remove stage", "Release reference");
        Assert.Equal(3 + 4, TakeLog().Count);

        Press("Load heroes", "Add heroes", "Despawn a hero", "Add stage", "Change stage", "Add reference", "Change image");
        Assert.Equal((2, 3), (Scene.FindAll<HeroTest>().Count, Scene.FindAll<EnemyTest>().Count));
        // A despawned hero does not end the use of its key: two heroes are left and the count is
        // still 1.
        Assert.Equal([1, 1, 1], Uses());
        Assert.Same(Art.Sprite("Scenery/oak"), The<SpawnTest>().targetImage.Sprite);

        // The second press finds no enemies left. The log was last emptied before the heroes were
        // loaded, so the single line must be the only one from that whole stretch.
        Press("Remove enemies", "Remove enemies");
        Assert.Empty(Scene.FindAll<EnemyTest>());
        Assert.Single(TakeLog());

        Press("Remove heroes", "Remove stage", "Release reference");
        Assert.Empty(The<SpawnTest>().Owner.Children);
        Assert.Equal([0, 0, 0], Uses());
        // The hero list stays in use after the heroes are gone.
        Assert.Equal(1, Catalogue.UseCount(TestAssets.HeroListKey));
    }

    public void FilteredReferences()
    {
        var view = The<FilteredReferences>().Owner.Get<SpriteView>();
        Press("Load sprite", "Load material");
        Assert.Same(Art.Sprite("Units/dragon"), view.Sprite);
        Assert.NotSame(Material.Default, view.Material);

        Press("Release sprite");
        Assert.Equal((0, 1), (Catalogue.UseCount(TestAssets.SpriteKey), Catalogue.UseCount(TestAssets.MaterialKey)));

        // The sprite's key now yields a string, so the load gets the wrong type. It must log one
        // line and leave the view with a sprite.
        Catalogue.Store.Register(TestAssets.SpriteKey, () => "no sprite");
        Press("Load sprite");
        Assert.NotNull(view.Sprite);
        Assert.Single(TakeLog());
    }

    public void InstantiateFromKey()
    {
        host.Step(3);
        Assert.Equal(1, Catalogue.UseCount(TestAssets.StatueKey));
        // Destroying the statue must be enough to end its use, with no separate release.
        Press("Destroy");
        Assert.Equal(0, Catalogue.UseCount(TestAssets.StatueKey));
    }

    public void ScrollTest()
    {
        host.Step();
        Assert.Equal(0, Scene.FindAll<ShopItemCell>().Min(cell => cell.Index));
        host.TurnWheel(Display.Size / 2, -20);
        host.Run(1);
        Assert.Equal(9, Scene.FindAll<ShopItemCell>().Max(cell => cell.Index));
        Assert.True(Scene.FindAll<ShopItemCell>().Single(cell => cell.Index == 9).Position.Y > -Camera.Main.Size);
    }

    public void SpawnTestManager()
    {
        // The fails unless exactly one item is in the scene, so three presses must leave a single
        // object whose loan reads 3.
        Press("Spawn", "Spawn", "Spawn");
        Assert.Equal(3, Pool.LoanOf(The<SpawnTestItem>().Owner));
    }

    /// <summary>
    /// The counts come in the order hero, stage, statue, which is how the arrays in the checks are
    /// to be read.
    /// </summary>
    private static int[] Uses() =>
        [.. new[] { SpawnTest.HeroKeys[2], SpawnTest.StageKey, TestAssets.StatueKey }.Select(Catalogue.UseCount)];
}

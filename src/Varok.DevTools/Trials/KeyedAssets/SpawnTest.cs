/*
 * Ties the scene's buttons to three groups of objects: heroes spawned from the pool, one stage
 * with its enemies made by key, and one instance of an asset reference. Heroes must be loaded
 * before they can be added, because adding only looks up the templates that ResourceManagerTest
 * keeps. The stage and its enemy list are filled in together once the stage has been made, so
 * until then the other buttons see the former values.
 */
namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>The buttons of the keyed-asset scene. One that finds nothing to work on says so in the log.</summary>
public sealed class SpawnTest : Behaviour
{
    public const string StageKey = "Stage/StageTest01.prefab";
    public const string TreeSpriteName = "tree1";

    private const float HeroScatter = 3;

    private readonly List<HeroTest> heroLists = [];
    private List<EnemyTest> enemyLists = [];
    private StageTest? currStageObj;
    private AssetHandle<SceneObject>? stageOpHandler;
    private SceneObject? testObj;

    /// <summary>
    /// The number is padded to two digits, so the range 1 to 3 gives "Hero/HeroTest01.prefab" to
    /// "Hero/HeroTest03.prefab".
    /// </summary>
    public static IReadOnlyList<string> HeroKeys { get; } =
        [.. Enumerable.Range(1, 3).Select(n => $"Hero/HeroTest{n:D2}.prefab")];

    public required AssetReference<Template> testAssetReference { get; init; }

    public required UiImage targetImage { get; init; }

    private static ResourceManagerTest Resources => ResourceManagerTest.Instance;

    public void OnClickLoadHeroAsset()
    {
        foreach (var key in HeroKeys)
            Resources.LoadKeyedPrefab(key);
    }

    public void OnClickAddHeroBtn()
    {
        foreach (var key in HeroKeys)
        {
            // A key that was never loaded gives null. It is logged and the loop goes on, so the
            // heroes that are loaded still appear.
            if (Resources.GetKeyedPrefab(key) is { } hero)
                heroLists.Add(Pool.Spawn<HeroTest>(hero, Owner, (Rng.Game.InsideUnitCircle() * HeroScatter).WithZ(0)));
            else
                Log.Info($"{key} is not loaded.");
        }
    }

    public void OnDespawnHeroBtn()
    {
        // The hero that was added first goes first, and its template stays loaded for the next
        // one.
        if (heroLists.Count == 0)
            Log.Info("There is no hero to remove.");
        else
            ReturnHero(0);
        Resources.UnloadUnusedAssetsImmediate();
    }

    public void OnClickRemoveHeroBtn()
    {
        // Goes from the end, so that no removal shifts the heroes still to come. The order of the
        // steps matters: the instances go back to the pool, the pool is emptied, and only then are
        // the templates they were made from released.
        while (heroLists.Count > 0)
            ReturnHero(heroLists.Count - 1);
        Pool.Clear();
        Resources.UnloadKeyedPrefabs();
        Resources.UnloadUnusedAssetsImmediate();
    }

    public void OnClickAddStageBtn()
    {
        // StageTest is a SelfCleanup, so destroying the old stage also releases its instance in
        // the catalogue.
        currStageObj?.Owner.Destroy();
        InstantiateStage().Forget();
        Resources.UnloadUnusedAssetsImmediate();
    }

    /// <summary>There is only one test stage to change to.</summary>
    public void OnClickChageStageBtn() => OnClickAddStageBtn();

    public void OnClickRemoveStageBtn()
    {
        // The pattern fails for null as well as for a destroyed stage, so both end in the message.
        if (currStageObj is not { IsDestroyed: false })
            Log.Info("There is no stage to remove.");
        else if (!Catalogue.ReleaseInstance(stageOpHandler?.Result))
            currStageObj.Owner.Destroy();
        Resources.UnloadUnusedAssetsImmediate();
    }

    public void OnClickRemoveEnemyBtn()
    {
        // TrueForAll also holds for an empty list, so the message covers both no stage yet and
        // enemies that are all gone.
        if (enemyLists.TrueForAll(enemy => enemy.IsDestroyed))
            Log.Info("There are no enemies to remove.");
        for (var i = enemyLists.Count - 1; i >= 0; i--)
            enemyLists[i].Owner.Destroy();
        Resources.UnloadUnusedAssetsImmediate();
    }

    public async Task InstantiateTestReference()
    {
        testObj = await Catalogue.Instantiate(testAssetReference.Key, Owner, Vector3.Zero).Task;
        // With this attached, the plain Destroy in RelseaseTestReference is enough to release the
        // instance.
        testObj.Attach(new SelfCleanup());
    }

    public void RelseaseTestReference()
    {
        if (testObj is { IsDestroyed: false })
            testObj.Destroy();
        else
            Log.Info("There is no instance of the reference to release.");
        Resources.UnloadUnusedAssetsImmediate();
    }

    public void OnClickBtnChangeImage() => targetImage.Sprite = Resources.GetSpriteFromAtlas(TreeSpriteName);

    public void OnClickGoToIntro()
    {
        OnClickRemoveHeroBtn();
        Scene.LoadAsync("IntroTest").Forget();
        Resources.UnloadKeyedPrefabs();
    }

    private void ReturnHero(int index)
    {
        Pool.Return(heroLists[index].Owner);
        heroLists.RemoveAt(index);
    }

    private async Task InstantiateStage()
    {
        stageOpHandler = Catalogue.Instantiate(StageKey, Owner, Vector3.Zero);
        var stage = await stageOpHandler.Task;
        currStageObj = stage.Get<StageTest>();
        // Replaces the list, so it holds the enemies of the new stage alone.
        enemyLists = [.. stage.AllBelow<EnemyTest>()];
    }
}

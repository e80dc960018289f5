namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>Keeps the handles of what the keyed-asset scene has loaded.</summary>
public sealed class ResourceManagerTest : SingletonMono<ResourceManagerTest>
{
    private Dictionary<string, AssetHandle<Template>> OpHandleDic = null!;
    private List<AssetHandle<SpriteAtlas>> opAtlasHandleLists = [];

    public required AssetReferenceAtlas testReferenceAtlas { get; init; }

    public Sprite? GetSpriteFromAtlas(string name) =>
        opAtlasHandleLists.Select(handle => handle.Result?.GetSprite(name)).FirstOrDefault(sprite => sprite is not null);

    public Template? GetKeyedPrefab(string key) => OpHandleDic.GetValueOrDefault(key)?.Result;

    public Template? GetKeyedAtlas(string key) => GetKeyedPrefab(key);

    /// <summary>A handle that is kept under the key already is replaced, and never released.</summary>
    public void LoadKeyedPrefab(string key) => (OpHandleDic[key] = Catalogue.Load<Template>(key)).Task.Forget();

    public void LoadKeyedAtlas(string key) => LoadKeyedPrefab(key);

    public void UnloadKeyedPrefabs()
    {
        foreach (var handle in OpHandleDic.Values.Reverse())
            Catalogue.Release(handle);
        OpHandleDic.Clear();
    }

    /// <summary>Has nothing to do: the trial shows what the releases alone achieve.</summary>
    public void UnloadUnusedAssetsImmediate()
    {
    }

    protected override void OnSingletonAwake()
    {
        base.OnSingletonAwake();
        OpHandleDic = [];
    }

    protected override void FirstFrame() => LoadAtlas().Forget();

    private async Task LoadAtlas()
    {
        opAtlasHandleLists = [];
        var handle = testReferenceAtlas.LoadAsset();
        await handle.Task;
        opAtlasHandleLists.Add(handle);
    }

    /// <summary>A reference to a sprite atlas.</summary>
    public sealed class AssetReferenceAtlas(string guid) : AssetReference<SpriteAtlas>(guid);
}

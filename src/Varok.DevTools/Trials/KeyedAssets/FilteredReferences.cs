/*
 * Loads assets on request and puts them on the object's SpriteView. Each load method hands its
 * handle to WhenEnded, which waits and then calls the matching Loaded method, and that takes the
 * asset from Outcome. FirstFrame must have run before a load ends, since it finds the view.
 */
namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>Loads a sprite and a material for its object through typed references, and releases them.</summary>
public sealed class FilteredReferences : Behaviour
{
    private const string FailureMessage = "The referenced asset could not be loaded.";

    private SpriteView spriteRenderer = null!;

    public required AssetReferenceMaterial materialReference { get; init; }

    public required AssetReference<Sprite> spriteReference { get; init; }

    public void OnLoadSprite() => WhenEnded(spriteReference.LoadAsset(), SpriteLoaded).Forget();

    public void OnLoadMaterial() => WhenEnded(materialReference.LoadAsset(), MaterialLoaded).Forget();

    /// <summary>
    /// A null outcome assigns the present sprite again, so the view keeps what it shows.
    /// </summary>
    public void SpriteLoaded(AssetHandle<Sprite> handle) => spriteRenderer.Sprite = Outcome(handle) ?? spriteRenderer.Sprite;

    public void MaterialLoaded(AssetHandle<Material> handle) =>
        spriteRenderer.Material = Outcome(handle) ?? spriteRenderer.Material;

    public void OnUnLoadSprite() => spriteReference.ReleaseAsset();

    public void OnUnLoadMaterial() => materialReference.ReleaseAsset();

    protected override void FirstFrame() => spriteRenderer = Owner.Get<SpriteView>();

    private static async Task WhenEnded<T>(AssetHandle<T> handle, Action<AssetHandle<T>> report) where T : class
    {
        // WhenAny completes without throwing even if the load failed. Awaiting the task directly
        // would throw and skip the report, and with it the warning in Outcome.
        await Task.WhenAny(handle.Task);
        report(handle);
    }

    private static T? Outcome<T>(AssetHandle<T> handle) where T : class
    {
        if (handle.Task.IsFaulted)
            Log.Warn(FailureMessage);
        return handle.Result;
    }

    /// <summary>A reference to a material.</summary>
    public sealed class AssetReferenceMaterial(string guid) : AssetReference<Material>(guid);
}

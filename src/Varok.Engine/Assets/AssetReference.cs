namespace Varok.Engine.Assets;

/// <summary>A typed key of the <see cref="Catalogue"/> that remembers its own load, so that it can release it.</summary>
public class AssetReference<T>(string key) where T : class
{
    private AssetHandle<T>? handle;

    public string Key => key;

    /// <summary>Starts the load, or gives the one that has not been released yet.</summary>
    public AssetHandle<T> LoadAsset() => handle ??= Catalogue.Load<T>(key);

    public void ReleaseAsset()
    {
        if (handle is not null)
            Catalogue.Release(handle);
        handle = null;
    }
}

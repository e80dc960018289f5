namespace Varok.Engine.Assets;

/// <summary>Assets that are loaded by key, with a count of the uses of each that have not been released.</summary>
public static class Catalogue
{
    private static readonly Dictionary<string, int> Uses = [];
    private static readonly Dictionary<SceneObject, string> Instances = [];

    static Catalogue() => GlobalState.OnReset(() =>
    {
        Store = new AssetStore();
        Uses.Clear();
        Instances.Clear();
    });

    /// <summary>Where the keys are registered.</summary>
    public static AssetStore Store { get; private set; } = new();

    public static int UseCount(string key) => Uses.GetValueOrDefault(key);

    /// <summary>Starts to load an asset. An unknown key fails the handle's task.</summary>
    public static AssetHandle<T> Load<T>(string key) where T : class => new(key, Take<T>(key));

    /// <summary>Ends a use that <see cref="Load"/> began. A second release does nothing.</summary>
    public static void Release<T>(AssetHandle<T> handle) where T : class
    {
        if (!handle.IsReleased && !handle.Task.IsFaulted)
            CountUse(handle.Key, -1);
        handle.IsReleased = true;
    }

    /// <summary>Starts to load a template and make an instance of it, which uses the key until it is released.</summary>
    public static AssetHandle<SceneObject> Instantiate(string key, SceneObject? parent = null, Vector3? position = null)
    {
        return new AssetHandle<SceneObject>(key, Make());

        async Task<SceneObject> Make()
        {
            var template = await Take<Template>(key);
            try
            {
                var instance = template.Instantiate(parent, position);
                Instances[instance] = key;
                return instance;
            }
            catch
            {
                CountUse(key, -1);
                throw;
            }
        }
    }

    /// <summary>Destroys an instance and ends its use of its key. False when the catalogue does not hold it (any more).</summary>
    public static bool ReleaseInstance(SceneObject? instance)
    {
        if (instance is null || !Instances.Remove(instance, out var key))
            return false;

        CountUse(key, -1);
        instance.DestroyNow();
        return true;
    }

    /// <summary>Lets go of instances that were destroyed without being released.</summary>
    public static async Task ReleaseUnused()
    {
        await Wait.NextFrame();
        foreach (var instance in Instances.Keys.Where(instance => instance.IsDestroyed).ToList())
            ReleaseInstance(instance);
    }

    private static async Task<T> Take<T>(string key) where T : class
    {
        CountUse(key, 1);
        try
        {
            return await Store.LoadAsync<T>(key)
                ?? throw new KeyNotFoundException($"The catalogue holds no {typeof(T).Name} with the key \"{key}\".");
        }
        catch
        {
            CountUse(key, -1);
            throw;
        }
    }

    private static void CountUse(string key, int change) => Uses[key] = Math.Max(0, UseCount(key) + change);
}

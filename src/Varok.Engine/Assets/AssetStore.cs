namespace Varok.Engine.Assets;

/// <summary>Assets by name: those that code has registered, and files that a reader for their type can make sense of.</summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Func<object>> makers = [];
    private readonly Dictionary<Type, Func<string, object?>> readers = [];

    static AssetStore() => GlobalState.OnReset(() => BuiltIn = new AssetStore());

    /// <summary>The resources that are loaded by path, such as tables, sounds and popups.</summary>
    public static AssetStore BuiltIn { get; private set; } = new();

    public IEnumerable<string> RegisteredNames => makers.Keys;

    /// <summary>Registers an asset that is made anew by each load.</summary>
    public void Register<T>(string name, Func<T> make) where T : class => makers[name] = make;

    /// <summary>Registers a template, named after the last segment of its path.</summary>
    public void RegisterTemplate(string name, Func<SceneObject> build)
    {
        var template = new Template(Path.GetFileNameWithoutExtension(name), build);
        Register(name, () => template);
    }

    /// <summary>Says how assets of a type are read when their name is not registered. The reader gives null for a miss.</summary>
    public void RegisterReader<T>(Func<string, T?> read) where T : class => readers[typeof(T)] = read;

    /// <summary>The asset, or null when there is none of that name and type.</summary>
    public T? Load<T>(string name) where T : class =>
        (makers.TryGetValue(name, out var make) ? make() : readers.GetValueOrDefault(typeof(T))?.Invoke(name)) as T;

    /// <summary>Loads the asset in the next frame, so that a long run of loads leaves the screen alive.</summary>
    public async Task<T?> LoadAsync<T>(string name) where T : class
    {
        await Wait.NextFrame();
        return Load<T>(name);
    }
}

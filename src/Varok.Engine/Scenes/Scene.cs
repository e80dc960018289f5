namespace Varok.Engine.Scenes;

/// <summary>The objects that are awake, and the named scenes that can take their place.</summary>
public static class Scene
{
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Builders = [];
    private static readonly List<SceneObject> RootList = [];
    private static readonly Queue<SceneObject> Doomed = [];

    static Scene() => GlobalState.OnReset(() =>
    {
        Builders.Clear();
        RootList.Clear();
        Doomed.Clear();
        Name = null;
    });

    /// <summary>The scene loaded last.</summary>
    public static string? Name { get; private set; }

    public static IReadOnlyList<SceneObject> Roots => RootList;

    public static void Register(string name, Func<IEnumerable<SceneObject>> buildRoots) => Builders[name] = buildRoots;

    /// <summary>Destroys all but the kept objects and wakes the named scene in their place.</summary>
    public static void Load(string name)
    {
        var roots = Builders[name]().ToArray();
        foreach (var old in RootList.FindAll(root => !root.SurvivesSceneChange))
            old.DestroyNow();

        Name = name;
        Wake(roots);

        // What a scene builds lives long, and what it replaced is garbage. Collected now, in a frame that is slow anyway, they
        // leave the young generation empty: otherwise the first collection in play copies all of the new scene, which took up
        // to 12 ms of a frame, where one later in play takes 3.
        GC.Collect();
        Log.Info($"Scene {name} loaded");
    }

    /// <summary>Loads the scene in the next frame, so that the caller's own objects can finish what they are doing.</summary>
    public static async Task LoadAsync(string name)
    {
        await Wait.NextFrame();
        Load(name);
    }

    /// <summary>Wakes a tree as a root of the scene, and returns it.</summary>
    public static SceneObject Add(SceneObject root)
    {
        root.SetParent(null);
        Wake(root);
        return root;
    }

    /// <summary>Lets a root object survive scene changes.</summary>
    public static void Keep(SceneObject root) => root.SurvivesSceneChange = true;

    /// <summary>The behaviours of a type on all active objects, in tree order.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. RootList.Where(root => root.IsActive).SelectMany(root => root.AllBelow<T>())];

    internal static void RemoveRoot(SceneObject root)
    {
        root.IsSceneRoot = false;
        RootList.Remove(root);
    }

    internal static void DestroyLater(SceneObject target) => Doomed.Enqueue(target);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    private static void Wake(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            root.IsSceneRoot = true;
            RootList.Add(root);
        }

        SceneObject.Refresh(roots);
    }
}

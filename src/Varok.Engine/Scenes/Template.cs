namespace Varok.Engine.Scenes;

/// <summary>A recipe for an object tree: a function that builds a fresh, fully wired one each time.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A new tree, named after the template and still asleep.</summary>
    public SceneObject Build()
    {
        var root = build();
        root.Name = name;
        return root;
    }

    /// <summary>A new tree, awake under the parent (or as a root of the scene), at a world position if one is given.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Vector3? position = null) => Place(Build(), parent, position);

    /// <summary>The position is set before the tree wakes, so that its hooks already find it there.</summary>
    internal static SceneObject Place(SceneObject root, SceneObject? parent, Vector3? position)
    {
        if (position is { } point)
            root.LocalPosition = parent?.ToLocal(point) ?? point;

        if (parent is null)
            Scene.Add(root);
        else
            root.SetParent(parent);
        return root;
    }
}

using System.Runtime.InteropServices;

namespace Varok.Engine.Scenes;

/// <summary>
/// A node of the scene tree, with a place in the world and a list of behaviours. A new object sleeps, and so does all that is
/// put on or under it, until it gets a parent that is in the scene or is given to <see cref="Scene.Add"/>.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Behaviour> behaviours = [];

    public SceneObject(string name, params IEnumerable<SceneObject> children)
    {
        Name = name;
        Add(children);
    }

    public string Name { get; set; }

    /// <summary>The number of the layer that queries find this object on. See <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Displaced?.Invoke();
        }
    }

    /// <summary>From 0 to 1; it also fades everything below.</summary>
    public float Opacity { get; set; } = 1;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Behaviour> Behaviours => CollectionsMarshal.AsSpan(behaviours);

    /// <summary>Appends children, which keep their local placement. Returns this object.</summary>
    public SceneObject Add(params IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this);
        return this;
    }

    /// <summary>Puts behaviours on this object and returns the object.</summary>
    public SceneObject With(params ReadOnlySpan<Behaviour> newBehaviours)
    {
        foreach (var behaviour in newBehaviours)
            Attach(behaviour);
        return this;
    }

    /// <summary>Puts a behaviour on this object and returns the behaviour.</summary>
    public T Attach<T>(T behaviour) where T : Behaviour
    {
        behaviour.Owner = this;
        behaviours.Add(behaviour);
        behaviour.Placed();
        behaviour.SyncCreated();
        behaviour.SyncRunning();
        return behaviour;
    }

    /// <summary>Makes this the last child of a parent, keeping its local placement. With none it leaves the scene.</summary>
    public void SetParent(SceneObject? parent)
    {
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        MarkMoved();
        foreach (var behaviour in Behaviours)
            behaviour.Placed();
        Refresh(this);
    }

    /// <summary>The first behaviour of a type on this object.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var behaviour in Behaviours)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first behaviour of a type on this object, which must have one.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The nearest behaviour of a type on this object or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first behaviour of a type on this object or below it.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class => AllBelow<T>(includeInactive).FirstOrDefault();

    /// <summary>The behaviours of a type on this object and below it, in tree order.</summary>
    public IEnumerable<T> AllBelow<T>(bool includeInactive = false) where T : class =>
        Tree(includeInactive).SelectMany(member => member.behaviours.OfType<T>());

    /// <summary>This object and all below it, each parent before its children.</summary>
    public List<SceneObject> Tree(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Visit(this);
        return found;

        void Visit(SceneObject member)
        {
            found.Add(member);
            foreach (var child in member.ChildSpan)
            {
                if (includeInactive || child.IsActive)
                    Visit(child);
            }
        }
    }

    /// <summary>The direct child of that name.</summary>
    public SceneObject? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>Calls the method of that name on each behaviour of this object that has one.</summary>
    public void Send(string method, object? argument = null)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            Log.Guard(
                (target: behaviours[i], method, argument),
                static call => NamedMethods.Call(call.target, call.method, call.argument));
        }
    }

    /// <summary>Like <see cref="Send"/>, for this object and all below it, hidden ones included.</summary>
    public void Broadcast(string method)
    {
        foreach (var member in Tree(includeInactive: true))
            member.Send(method);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void Unlink()
    {
        if (Parent is not null)
            Parent.children.RemoveAt(Parent.IndexOfChild(this));
        Parent = null;
        if (IsSceneRoot)
            Scene.RemoveRoot(this);
    }

    /// <summary>
    /// Looks from both ends at once. What comes and goes under a crowded parent is mostly its newest child, like a shot, or
    /// its oldest, like a number whose time is up, and comparing references skips a virtual call for each child.
    /// </summary>
    private int IndexOfChild(SceneObject child)
    {
        var siblings = ChildSpan;
        for (int front = 0, back = siblings.Length - 1; front <= back; front++, back--)
        {
            if (ReferenceEquals(siblings[back], child))
                return back;
            if (ReferenceEquals(siblings[front], child))
                return front;
        }

        throw new InvalidOperationException($"{child.Name} is not a child of {Name}.");
    }
}

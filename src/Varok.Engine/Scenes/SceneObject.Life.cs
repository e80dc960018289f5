namespace Varok.Engine.Scenes;

// Waking, sleeping and destruction.
public sealed partial class SceneObject
{
    // Hooks activate other objects in turn, so several of these lists can be in use at once.
    private static readonly Stack<List<Behaviour>> SpareLists = [];

    /// <summary>This object's own switch. It runs and shows only while all above it are active too.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Refresh(this);
        }
    } = true;

    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsSceneRoot { get; set; }

    internal bool SurvivesSceneChange { get; set; }

    internal Pool.Membership? PoolMembership { get; set; }

    /// <summary>Destroys this object and all below it at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Disabling comes first, so that a behaviour can still hand borrowed children back to the pool.
        IsDestroyed = true;
        Refresh(this);
        var doomed = Tree(includeInactive: true);
        Unlink();
        foreach (var member in doomed)
        {
            member.IsDestroyed = true;
            foreach (var behaviour in member.behaviours.ToArray())
                behaviour.Destroy();
        }
    }

    /// <summary>Brings the trees in line with their switches: first all flags, then all creation, then the rest.</summary>
    internal static void Refresh(params ReadOnlySpan<SceneObject> trees)
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var tree in trees)
            tree.UpdateFlags(affected);
        foreach (var behaviour in affected)
            behaviour.SyncCreated();
        foreach (var behaviour in affected)
            behaviour.SyncRunning();
        affected.Clear();
        SpareLists.Push(affected);
    }

    private void UpdateFlags(List<Behaviour> affected)
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? IsSceneRoot);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        affected.AddRange(behaviours);
        foreach (var child in ChildSpan)
            child.UpdateFlags(affected);
    }
}

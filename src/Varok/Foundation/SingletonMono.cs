namespace Varok.Foundation;

/// <summary>Base of the managers that live on a scene object. Copies that wake after the first destroy themselves.</summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    /// <summary>Whether the instance survives scene changes. Only a root object can.</summary>
    public bool m_DontDestroyOnLoad = true;

    static SingletonMono() => GlobalState.OnReset(() => Instance = null!);

    /// <summary>
    /// Null before the manager wakes. Its destruction clears it, unless the manager replaces the destroy hook, as the game
    /// manager does: then the destroyed instance stays here until the next one wakes in its place, and only
    /// <see cref="HasInstance"/> tells that it has gone.
    /// </summary>
    public static T Instance { get; private set; } = null!;

    public static bool HasInstance => Instance is { Owner.IsDestroyed: false };

    /// <summary>The manager's own set-up. Only the copy that becomes the instance runs it.</summary>
    protected virtual void OnSingletonAwake()
    {
    }

    protected override void Created()
    {
        if (HasInstance)
        {
            Owner.DestroyNow();
            return;
        }

        Instance = (T)this;
        if (Owner.Parent is null && m_DontDestroyOnLoad)
            Scene.Keep(Owner);
        OnSingletonAwake();
    }

    protected override void Destroyed()
    {
        if (Instance == this)
            Instance = null!;
    }
}

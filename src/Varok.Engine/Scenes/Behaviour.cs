namespace Varok.Engine.Scenes;

/// <summary>
/// Something a <see cref="SceneObject"/> does or has. It sleeps until its object is active in the scene; an exception in one
/// of its hooks ends only that call.
/// </summary>
public abstract partial class Behaviour
{
    private CancellationTokenSource? destroySource;
    private bool isCreated;

    /// <summary>The object that carries this behaviour.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The owner's position in the world.</summary>
    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>This behaviour's own switch.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                SyncRunning();
        }
    } = true;

    /// <summary>True from <see cref="Enabled"/> to <see cref="Disabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the owner is destroyed.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new CancellationToken(true) : (destroySource ??= new()).Token;

    /// <summary>
    /// Once, when the owner is first active in the scene. The whole tree is created before any of it is enabled.
    /// </summary>
    protected virtual void Created()
    {
    }

    protected virtual void Enabled()
    {
    }

    /// <summary>Once, before the first <see cref="Frame"/> and before the behaviour is first drawn.</summary>
    protected virtual void FirstFrame()
    {
    }

    /// <summary>Every <see cref="Time.PhysicsDelta"/> of game time, before bodies move and contacts are reported.</summary>
    protected virtual void PhysicsStep()
    {
    }

    protected virtual void Frame()
    {
    }

    /// <summary>After all frames, waits, animators and agents.</summary>
    protected virtual void LateFrame()
    {
    }

    protected virtual void Disabled()
    {
    }

    /// <summary>Once, and only if <see cref="Created"/> ran.</summary>
    protected virtual void Destroyed()
    {
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void AppPaused(bool paused)
    {
    }

    /// <summary>Draws aids for developers through <see cref="Overlay"/>, when that is switched on.</summary>
    protected internal virtual void DrawOverlay()
    {
    }

    /// <summary>The behaviour was put on its owner, or the owner got another parent. Also called while asleep.</summary>
    internal virtual void Placed()
    {
    }

    private protected virtual void Animate()
    {
    }

    private protected virtual void FitCamera()
    {
    }

    internal void SyncCreated()
    {
        if (isCreated || !Owner.IsActiveInScene)
            return;

        isCreated = true;
        WantedHooks = OverriddenHooks(GetType());
        Log.Guard(this, static self => self.Created());
    }

    internal void SyncRunning()
    {
        var shouldRun = isCreated && IsEnabled && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            foreach (var list in AllLists)
                list.Enlist(this);
            Log.Guard(this, static self => self.Enabled());
        }
        else
        {
            Log.Guard(this, static self => self.Disabled());
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        if (isCreated)
            Log.Guard(this, static self => self.Destroyed());
        if (destroySource is not null)
            Log.Guard(destroySource.Cancel);
    }
}

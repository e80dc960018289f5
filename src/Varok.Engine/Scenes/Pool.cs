namespace Varok.Engine.Scenes;

/// <summary>Lends out clones of templates and reuses them. A returned clone sleeps outside the scene.</summary>
public static class Pool
{
    private static readonly Dictionary<Template, Stack<SceneObject>> Idle = [];
    private static readonly List<SceneObject> Clones = [];

    static Pool() => GlobalState.OnReset(() =>
    {
        Idle.Clear();
        Clones.Clear();
    });

    /// <summary>How many clones are out.</summary>
    public static int LentCount => Clones.Count(clone => clone is { IsDestroyed: false, PoolMembership.IsLent: true });

    /// <summary>An active, unrotated clone under the parent: at the world position, or else at the parent's origin.</summary>
    public static SceneObject Spawn(Template template, SceneObject? parent = null, Vector3? position = null)
    {
        var clone = TakeIdle(template) ?? Build(template);
        var membership = clone.PoolMembership!;
        membership.IsLent = true;
        membership.Loan++;
        clone.LocalPosition = Vector3.Zero;
        clone.LocalRotation = 0;
        clone.IsActive = true;
        return Template.Place(clone, parent, position);
    }

    /// <summary>Spawns a clone and gives the behaviour on its root.</summary>
    public static T Spawn<T>(Template template, SceneObject? parent = null, Vector3? position = null) where T : class =>
        Spawn(template, parent, position).Get<T>();

    /// <summary>Takes a clone back; doing so twice is harmless. An object that is no clone is destroyed.</summary>
    public static void Return(SceneObject clone)
    {
        if (clone.PoolMembership is not { } membership)
        {
            clone.Destroy();
        }
        else if (membership.IsLent && !clone.IsDestroyed)
        {
            membership.IsLent = false;
            clone.SetParent(null);
            membership.Home.Push(clone);
        }
    }

    /// <summary>
    /// Grows each time the clone is lent out, so that a late timer can tell whether it is still the one it knew.
    /// </summary>
    public static int LoanOf(SceneObject clone) => clone.PoolMembership?.Loan ?? 0;

    public static void ReturnAll()
    {
        Clones.RemoveAll(clone => clone.IsDestroyed);

        // Newest first: they are the last children of their parents, which are the cheapest to take out.
        for (var i = Clones.Count - 1; i >= 0; i--)
            Return(Clones[i]);
    }

    /// <summary>Destroys the idle clones and forgets those that are out.</summary>
    public static void Clear()
    {
        foreach (var clone in Clones.ToArray())
        {
            if (!clone.PoolMembership!.IsLent)
                clone.DestroyNow();
            clone.PoolMembership = null;
        }

        Idle.Clear();
        Clones.Clear();
    }

    private static SceneObject? TakeIdle(Template template) =>
        Idle.TryGetValue(template, out var idle) && idle.TryPop(out var clone) ? clone : null;

    private static SceneObject Build(Template template)
    {
        if (!Idle.TryGetValue(template, out var home))
            Idle[template] = home = [];

        var clone = template.Build();
        clone.PoolMembership = new Membership(home);
        Clones.Add(clone);
        return clone;
    }

    internal sealed class Membership(Stack<SceneObject> home)
    {
        public Stack<SceneObject> Home => home;

        public bool IsLent { get; set; }

        public int Loan { get; set; }
    }
}

namespace Varok.Engine.Navigation;

/// <summary>Makes its mesh the active one while it runs.</summary>
public sealed class NavSurface : Behaviour
{
    private static readonly List<NavSurface> Running = [];

    static NavSurface() => GlobalState.OnReset(Running.Clear);

    public required NavMesh Mesh { get; init; }

    protected override void Enabled()
    {
        Running.Add(this);
        NavMesh.Active = Mesh;
    }

    // A new stage may wake before the old one is destroyed, even with the same mesh.
    protected override void Disabled()
    {
        Running.Remove(this);
        NavMesh.Active = Running.LastOrDefault()?.Mesh;
    }
}

namespace Varok.Engine.Navigation;

/// <summary>How far a path gets towards its target.</summary>
public enum NavPathStatus
{
    /// <summary>The agent or the target is not near the mesh.</summary>
    None,

    /// <summary>The target is in another region, and the path ends as near to it as it can.</summary>
    Partial,

    Complete,
}

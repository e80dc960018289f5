namespace Varok.DevTools.Trials.PathFinding;

/// <summary>How far a search has got with a <see cref="Node"/>.</summary>
public enum NodeState
{
    Untested,
    Open,
    Closed,
}

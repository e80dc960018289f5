namespace Varok.DevTools.Trials.Movement;

/// <summary>Names the agent whose view is to be tried. It does nothing with it.</summary>
public sealed class FieldOfViewAngle : Behaviour
{
    public required NavAgent nav { get; init; }
}

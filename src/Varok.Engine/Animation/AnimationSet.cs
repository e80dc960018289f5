namespace Varok.Engine.Animation;

/// <summary>
/// The states of an animator, one for each clip and named after it, and the ways between them. The first is the start.
/// </summary>
public sealed class AnimationSet(params Clip[] clips)
{
    public IReadOnlyList<Clip> Clips => clips;

    internal Dictionary<string, string> StateByTrigger { get; } = [];

    internal Dictionary<string, string> Successors { get; } = [];

    internal List<(string State, StateBehaviour Behaviour)> Behaviours { get; } = [];

    /// <summary>Lets a trigger lead from any state to the given one, or to the state of its own name.</summary>
    public AnimationSet On(string trigger, string? state = null)
    {
        StateByTrigger[trigger] = state ?? trigger;
        return this;
    }

    /// <summary>Lets one state follow when the clip of another has ended.</summary>
    public AnimationSet After(string state, string successor)
    {
        Successors[state] = successor;
        return this;
    }

    public AnimationSet With(string state, StateBehaviour behaviour)
    {
        Behaviours.Add((state, behaviour));
        return this;
    }

    internal int IndexOf(string state)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].Name == state)
                return i;
        }

        throw new ArgumentException($"There is no animation state \"{state}\".", nameof(state));
    }
}

namespace Varok.Engine.Animation;

/// <summary>
/// Plays the clips of a set on the objects below its own, in game time. However long a frame is, each event passed is raised.
/// It starts over in the first state whenever it is enabled.
/// </summary>
public sealed class Animator(AnimationSet set) : Behaviour
{
    private readonly List<string> pendingTriggers = [];
    private Rig? rig;
    private int state;
    private int nextEvent;
    private int loopsDone;
    private int playCount;
    private float time;
    private bool isAtRest;

    public AnimationSet Set => set;

    /// <summary>The clip of the present state.</summary>
    public Clip Clip => set.Clips[state];

    /// <summary>The clip's progress: 1 at its end, and one more for each further loop.</summary>
    public float NormalizedTime => loopsDone + time / Clip.Length;

    /// <summary>True while a trigger is about to change the state.</summary>
    public bool IsInTransition => pendingTriggers.Count > 0;

    /// <summary>Makes it go on where it was when it is enabled again.</summary>
    public bool KeepsState { get; init; }

    /// <summary>Uses real time, for what must move while the game is paused.</summary>
    public bool IgnoresTimeScale { get; init; }

    /// <summary>Enters a state, also the present one anew. The pose follows with the next <see cref="Advance"/>.</summary>
    public void Play(string stateName, float normalizedTime = 0) => Enter(set.IndexOf(stateName), normalizedTime);

    /// <summary>The state changes with the next <see cref="Advance"/>. A trigger that the set does not know is ignored.</summary>
    public void SetTrigger(string trigger)
    {
        if (set.StateByTrigger.ContainsKey(trigger) && !pendingTriggers.Contains(trigger))
            pendingTriggers.Add(trigger);
    }

    public void ResetTriggers() => pendingTriggers.Clear();

    /// <summary>Moves on by some seconds, poses the rig and raises the events passed. The frame loop calls it.</summary>
    public void Advance(float seconds)
    {
        if (pendingTriggers.Count > 0)
        {
            var trigger = pendingTriggers[0];
            pendingTriggers.RemoveAt(0);
            Play(set.StateByTrigger[trigger]);
        }

        if (isAtRest)
            return;

        var (clip, play) = (Clip, playCount);
        time += seconds;
        rig ??= new Rig(Owner, set.Clips);
        rig.Pose(state, clip.Loops ? time % clip.Length : time);
        while (RaiseEvents(clip, play) && time >= clip.Length)
        {
            if (!clip.Loops)
            {
                Finish(clip);
                return;
            }

            (time, nextEvent, loopsDone) = (time - clip.Length, 0, loopsDone + 1);
        }
    }

    protected override void Enabled()
    {
        if (KeepsState && rig is not null)
            return;

        Enter(0, 0);
        rig ??= new Rig(Owner, set.Clips);
        rig.Pose(state, 0);
    }

    protected override void Disabled() => playCount++;

    private protected override void Animate() => Advance(IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta);

    private void Enter(int newState, float normalizedTime)
    {
        state = newState;
        (time, nextEvent, loopsDone, isAtRest) = (normalizedTime * Clip.Length, 0, 0, false);
        playCount++;
        while (nextEvent < Clip.Events.Count && Clip.Events[nextEvent].Time < time)
            nextEvent++;

        foreach (var (name, behaviour) in set.Behaviours)
        {
            if (name == Clip.Name)
                behaviour.StateEntered(this);
        }
    }

    /// <summary>False when a handler started another state or switched the animator off, which ends this clip's turn.</summary>
    private bool RaiseEvents(Clip clip, int play)
    {
        while (play == playCount && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time)
        {
            var due = clip.Events[nextEvent++];
            Owner.Send(due.Method, due.Argument);
        }

        return play == playCount;
    }

    private void Finish(Clip clip)
    {
        (time, isAtRest) = (clip.Length, true);
        if (set.Successors.TryGetValue(clip.Name, out var successor))
            Play(successor);
    }
}

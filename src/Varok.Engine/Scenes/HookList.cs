namespace Varok.Engine.Scenes;

/// <summary>The behaviours that want one hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hooks hook, Action<Behaviour> call)
{
    private readonly List<Behaviour> members = [];

    public void Enlist(Behaviour behaviour)
    {
        if ((behaviour.WantedHooks & ~behaviour.ListedHooks & hook) == 0)
            return;

        behaviour.ListedHooks |= hook;
        members.Add(behaviour);
    }

    public void Clear() => members.Clear();

    /// <summary>Calls the hook, and drops on the way those that have stopped. Newcomers wait for the next run.</summary>
    public void Run()
    {
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var member = members[i];
            if (!member.IsRunning || (member.WantedHooks & hook) == 0)
            {
                member.ListedHooks &= ~hook;
                continue;
            }

            if (kept != i)
                members[kept] = member;
            kept++;
            if (hook == Hooks.FirstFrame || (member.WantedHooks & Hooks.FirstFrame) == 0)
                Log.Guard(member, call);
        }

        members.RemoveRange(kept, count - kept);
    }
}

namespace Varok.Engine.Platform;

/// <summary>
/// Lets the headless host run many games in one process. A class with static state that belongs to one run says, in its
/// static constructor, how to forget it.
/// </summary>
public static class GlobalState
{
    private static readonly List<Action> Resets = [];

    public static void OnReset(Action reset) => Resets.Add(reset);

    /// <summary>Forgets the running game as if its process had been killed: no hook runs and nothing is saved.</summary>
    public static void Reset()
    {
        // By index, since a reset may touch a class for the first time and so add another.
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}

using System.Runtime.CompilerServices;

namespace Varok.Engine.Scenes;

/// <summary>
/// Calls the methods of an owner that are named after each state with "_Enter", "_Update" and "_Exit", where they exist. The
/// states are an int enum counted from 0.
/// </summary>
public sealed class StateMachine<TState>(object owner) where TState : struct, Enum
{
    private readonly Handlers[] handlers = Array.ConvertAll(
        Enum.GetNames<TState>(),
        state => new Handlers(Bind(owner, $"{state}_Enter"), Bind(owner, $"{state}_Update"), Bind(owner, $"{state}_Exit")));

    private Handlers? current;

    public TState State { get; private set; }

    /// <summary>Leaves the old state and enters the new one before it returns, unless that is the present state.</summary>
    public void ChangeState(TState state)
    {
        var next = handlers[Unsafe.BitCast<TState, int>(state)];
        if (ReferenceEquals(next, current))
            return;

        current?.Exit?.Invoke();
        (current, State) = (next, state);
        next.Enter?.Invoke();
    }

    public void Update() => current?.Update?.Invoke();

    private static Action? Bind(object owner, string name) =>
        NamedMethods.Find(owner.GetType(), name)?.CreateDelegate<Action>(owner);

    private sealed record Handlers(Action? Enter, Action? Update, Action? Exit);
}

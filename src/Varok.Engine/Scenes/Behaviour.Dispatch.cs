/*
 * Works out which hooks a behaviour's class overrides, and holds one list per hook for the frame
 * loop to run. SyncCreated stores the answer in WantedHooks before it calls Created. SyncRunning
 * then offers the behaviour to every list whenever it starts running.
 */
using System.Reflection;

namespace Varok.Engine.Scenes;

// How the frame loop reaches the hooks.
public abstract partial class Behaviour
{
    internal static readonly HookList FirstFrames = new(Hooks.FirstFrame, static behaviour =>
    {
        // Cleared before the call, so that a FirstFrame that throws is not wanted again.
        behaviour.WantedHooks &= ~Hooks.FirstFrame;
        behaviour.FirstFrame();
    });

    internal static readonly HookList PhysicsSteps = new(Hooks.PhysicsStep, static behaviour => behaviour.PhysicsStep());
    internal static readonly HookList Frames = new(Hooks.Frame, static behaviour => behaviour.Frame());
    internal static readonly HookList Animations = new(Hooks.Animate, static behaviour => behaviour.Animate());
    internal static readonly HookList LateFrames = new(Hooks.LateFrame, static behaviour => behaviour.LateFrame());
    internal static readonly HookList CameraFits = new(Hooks.FitCamera, static behaviour => behaviour.FitCamera());

    /// <summary>
    /// Must stay below the lists it names: static initialisers run in textual order, and higher up
    /// it would capture nulls.
    /// </summary>
    private static readonly HookList[] AllLists = [FirstFrames, PhysicsSteps, Frames, Animations, LateFrames, CameraFits];
    private static readonly Dictionary<Type, Hooks> HooksByType = [];

    static Behaviour() => GlobalState.OnReset(() => Array.ForEach(AllLists, list => list.Clear()));

    internal Hooks WantedHooks { get; private set; }

    internal Hooks ListedHooks { get; set; }

    private static Hooks OverriddenHooks(Type type)
    {
        if (HooksByType.TryGetValue(type, out var hooks))
            return hooks;

        foreach (var hook in Enum.GetValues<Hooks>())
        {
            // The flag and its method must share a name, or the override goes unnoticed.
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
                hooks |= hook;
        }

        return HooksByType[type] = hooks;
    }
}

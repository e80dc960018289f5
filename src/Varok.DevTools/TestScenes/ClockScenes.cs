/*
 * Lists three scenes, each showing a clock that carries the trial as a behaviour. The trial is
 * created inside the scene's build function, so each build starts with a fresh one.
 */
using Varok.DevTools.Trials.Clocks;

namespace Varok.DevTools.TestScenes;

/// <summary>The trials whose only output is the log.</summary>
internal static class ClockScenes
{
    private const int LogLines = 22;

    public static IEnumerable<TestScene> All =>
    [
        new("CodeTest", "Counts twenty seconds. Click to cancel the count.", () => Show(new CodeTest()), LogLines),
        new("ReactiveTest", "The last value of each frame is logged at the start. Press a button to try another operator.",
            Reactive, LogLines),
        new("LocalTimeTest", "Nothing to press: the time server's date and the time until midnight are logged.",
            () => Show(new LocalTimeTest()), LogLines),
    ];

    private static IEnumerable<SceneObject> Show(Behaviour trial) =>
        [Grounds.View(Palette.Dusk), Art.View("Icons/clock").At(0, 4).Scaled(2).With(trial)];

    private static IEnumerable<SceneObject> Reactive()
    {
        // The buttons and the scene must share this one instance, so that a press acts on the
        // trial that is running.
        var trial = new ReactiveTest();
        // A button takes a plain action and cannot await, so each test is started and left to run
        // by itself.
        var buttons = Desk.Row(
            Desk.Button("First, then pause", Tone.Blue, () => trial.Test01().Forget(), 420),
            Desk.Button("Last, after quiet", Tone.Blue, () => trial.Test02().Forget(), 420));
        return [.. Show(trial), Desk.Canvas(buttons.Bottom(1170))];
    }
}

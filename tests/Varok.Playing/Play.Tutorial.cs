namespace Varok.Playing;

// A newcomer who does as the tutorial says.
public sealed partial class Play
{
    private const double LongestTutorialSeconds = 600;

    public int TutorialStepID => Profile.CurrTutorialID;

    /// <summary>Plays the tutorial to its end, or until a step has become the current one.</summary>
    public Play PlayTutorial(int untilStep = int.MaxValue) =>
        PlayTutorialUntil(() => TutorialStepID >= untilStep || !Tables.TutorialinfoDic.ContainsKey(TutorialStepID));

    /// <summary>Presses whatever the screen asks for until the condition holds.</summary>
    public Play PlayTutorialUntil(Func<bool> condition)
    {
        for (var deadline = Clock.Elapsed + LongestTutorialSeconds; !condition();)
        {
            if (Clock.Elapsed > deadline)
                throw new TimeoutException($"Stuck at step {TutorialStepID}. Logged: {string.Join('\n', Faults.TakeLast(5))}");

            if (TutorialButtons().FirstOrDefault(button => button is { IsInteractable: true } && CanPress(button)) is { } asked)
                Press(asked);
            else
                Run(0.2);
        }

        return this;
    }

    private IEnumerable<Button?> TutorialButtons()
    {
        var summon = Find<GachaResultPopup>();
        return
        [
            Find<TutorialTouchObject>()?.nextButton,
            Find<CutScenePopup>()?.button,
            Find<DialoguePopup>()?.nextButton,
            Find<LevelUpPopup>()?.closeBtn,
            Find<AttendancePopup>()?.closeBtn,
            Find<GameResultPopup>()?.homeBtn,
            summon?.closeBtn,
            summon?.showNextBtn,
        ];
    }
}

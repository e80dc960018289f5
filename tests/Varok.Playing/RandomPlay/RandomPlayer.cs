namespace Varok.Playing.RandomPlay;

/// <summary>
/// Mistreats the game at random, and throws as soon as it logs a fault, pays out what was not earned, stays locked or offers no
/// way back to the map. The same seed plays the same game.
/// </summary>
public sealed partial class RandomPlayer
{
    private const double LongestLockSeconds = 40;
    private const int RememberedInputs = 12;

    /// <summary>After a restart at this step its panel is closed, and the arrow waits in the middle of the screen.</summary>
    private static readonly string ResumedTutorialError = $"There is no TutoEventButton {TutorialStep.StartStageAgain}";

    private static readonly int[] FrameRates = [15, 30, 30, 60, 144];

    private readonly Play game;
    private readonly Random dice;
    private readonly Ledger ledger;
    private readonly Queue<string> recentInputs = [];
    private double lockedSeconds;

    /// <summary>
    /// The share of its aimed taps that go to buttons in a battle. Without calm spells no battle would ever end.
    /// </summary>
    private double restlessness;

    /// <summary>Takes over a game, beginning with a restart.</summary>
    public RandomPlayer(Play game, int seed)
    {
        (this.game, dice, ledger) = (game, new Random(seed), new Ledger(Tally));
        Kill();
    }

    /// <summary>How often each kind of input was made and each kind of reward was seen.</summary>
    public Dictionary<string, int> Tally { get; } = [];

    public int InputCount { get; private set; }

    private static bool IsInBattle =>
        MGameManager.HasInstance
        && Manager.gameState is not (GameConfig.GameState.MainUI or GameConfig.GameState.GameEnd);

    /// <summary>
    /// How likely it is to watch for a while after an input. A tapped stage opens only if the camera is left to arrive.
    /// </summary>
    private static double Patience =>
        IsInBattle ? 0.04 : MCameraManager.HasInstance && MCameraManager.Instance.FollowTarget is not null ? 0.5 : 0.01;

    public void Run(int inputs)
    {
        for (var i = 0; i < inputs; i++)
        {
            Note(MakeInput());
            InputCount++;
            Step(Chance(Patience) ? dice.Next(2 * game.FramesPerSecond) : dice.Next(2));

            if (Chance(1 / 200.0))
                (restlessness, game.FramesPerSecond) = (Pick([0, 0, 0, 0.02, 1]), Pick(FrameRates));
            if (Chance(1 / 500.0))
                game.Render().Dispose();
            if (Chance(1 / 2000.0))
                ReturnToMap();
        }

        ReturnToMap();
    }

    private void Kill()
    {
        game.Reboot();
        VarokApp.Launch();
        Scene.Keep(Scene.Add(new SceneObject("Auditor").With(new Auditor(ledger))));
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            lockedSeconds = TouchBlockManager.Instance.IsLock() ? lockedSeconds + 1.0 / game.FramesPerSecond : 0;
            if (lockedSeconds > LongestLockSeconds)
                throw Failure("The input lock stays.");
        }

        if (game.Logged.Count > 0 && game.Faults.Find(line => line != ResumedTutorialError) is { } fault)
            throw Failure(fault);
        game.Logged.Clear();
    }

    private void Note(string input)
    {
        Tally[input] = Tally.GetValueOrDefault(input) + 1;
        recentInputs.Enqueue(input);
        if (recentInputs.Count > RememberedInputs)
            recentInputs.Dequeue();
    }

    private InvalidOperationException Failure(string what) => new(
        $"{what}\nAfter {InputCount} inputs, the last being: {string.Join(", ", recentInputs)}."
        + $"\nOpen popups: {string.Join(", ", Scene.FindAll<PopupBase>().Select(popup => popup.GetType().Name))}.");

    private bool Chance(double probability) => dice.NextDouble() < probability;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}

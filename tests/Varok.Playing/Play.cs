using System.Text.RegularExpressions;

namespace Varok.Playing;

/// <summary>The whole game on the headless host, worked only as a player can: by the pointer, the clock and restarts.</summary>
public sealed partial class Play : HeadlessHost
{
    private Play(int seed) : base(seed)
    {
    }

    /// <summary>The errors and exceptions in the log, without the lines that ordinary play is known to write.</summary>
    public List<string> Faults => Problems.FindAll(line => !OrdinaryError().IsMatch(line));

    /// <summary>The title of a first start.</summary>
    public static Play AtTitle(int seed = 1)
    {
        var game = new Play(seed);
        VarokApp.Launch();
        game.Step();
        return game;
    }

    /// <summary>The first frames after the title of a first start.</summary>
    public static Play New(int seed = 1) => AtTitle(seed).StartFromTitle();

    /// <summary>The world map of a saved game (see <see cref="Profiles"/>), on a machine that may be prepared first.</summary>
    public static Play From(Action<UserData> profile, int seed = 1, Action<HeadlessHost>? prepare = null)
    {
        var game = new Play(seed);
        prepare?.Invoke(game);
        VarokApp.RegisterContent();
        Tables.LoadLocalization();
        game.Finish(Tables.LoadDataAsync());
        game.Finish(Tables.LoadConfigTable());
        User.InitData();
        User.InitNewGameData();
        profile(User);
        User.SaveLocalData();
        return game.Restart();
    }

    /// <summary>Kills the game, lets some time pass, and starts it again up to the world map.</summary>
    public Play Restart(double secondsAway = 0)
    {
        Clock.Advance(secondsAway);
        Reboot();
        VarokApp.Launch();
        Step();
        return StartFromTitle();
    }

    public Play StartFromTitle()
    {
        Click(Display.Size / 2);
        RunUntil(() => Scene.Name == "Main");
        return Settle();
    }

    /// <summary>Gives popups the time to open and the camera the time to arrive.</summary>
    public Play Settle()
    {
        Run(1);
        return this;
    }

    /// <summary>The one running behaviour of a type, such as an open popup.</summary>
    public T? Find<T>() where T : Behaviour => Scene.FindAll<T>().LastOrDefault(found => found.GetType() == typeof(T));

    public T Get<T>() where T : Behaviour => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is showing.");

    /// <summary>Plays on until a popup or a panel shows and has opened.</summary>
    public T RunUntil<T>(double withinSeconds = 300) where T : Behaviour
    {
        RunUntil(() => Find<T>() is not null, withinSeconds);
        Run(0.4);
        return Get<T>();
    }

    public bool Shows(string text) => Scene.FindAll<Label>().Exists(label => label.Text == text);

    /// <summary>Clicks the button with that caption, of those that nothing covers.</summary>
    public Play Press(string caption) => Press(
        Scene.FindAll<Label>()
            .Where(label => label.Text == caption)
            .Select(label => label.Owner.FindAbove<Button>())
            .FirstOrDefault(CanPress)
        ?? throw new InvalidOperationException($"There is no button \"{caption}\" to press."));

    /// <summary>Clicks a button, and fails if the click would land on something else.</summary>
    public Play Press(Button button)
    {
        if (!CanPress(button))
            throw new InvalidOperationException($"{button.Owner} is hidden or covered.");

        Click(button.Owner);
        Run(0.4);
        return this;
    }

    public bool CanPress(Button? button) =>
        button is { IsRunning: true }
        && ScreenPoint(button.Owner) is var point && IsOnScreen(point) && UiEvents.Raycast(point) == button;

    /// <summary>Presses the button of the system message that is showing, and gives what it said.</summary>
    public string DismissMessage()
    {
        var popup = RunUntil<CommonPopup>(1);
        Press(popup.okBtn);
        return popup.messageText.Text;
    }

    public Play OpenTab(MainUI.BottomTab tab) => Press(Get<MainUI>().tabGruop.bottomTabList[(int)tab].tabButton);

    public static Vector2 ScreenPoint(SceneObject target) => Camera.Main.WorldToScreen(target.Position);

    public static bool IsOnScreen(Vector2 point) => point == Vector2.Clamp(point, Vector2.Zero, Display.Size);

    /// <summary>Looking past the last stage or tutorial step, and a shot that arrives after its own splash has killed.</summary>
    [GeneratedRegex("^(table doesnt contain id (13|22|1001)$|already detroyed )")]
    private static partial Regex OrdinaryError();
}

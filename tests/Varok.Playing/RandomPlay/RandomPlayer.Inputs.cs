/*
 * Picks one weighted input at a time and plays it through the game's own event queue. Most inputs
 * end in Send, which posts an event and steps the game once, so that each press, move and release
 * meets its own update and faults surface at once. The others change the clock, the window or the
 * process directly. All choices come from the seeded dice, so adding, removing or reordering a
 * draw changes what a given seed plays.
 */
namespace Varok.Playing.RandomPlay;

// What the random player does with the pointer, the window and the machine.
public sealed partial class RandomPlayer
{
    private static readonly double[] Absences = [0.1, 5, 59, 61, 200, 1000, 2000, 30_000, 90_000, 1_000_000];
    private static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (270, 480), (405, 720)];

    /// <summary>Makes one input, and gives its kind.</summary>
    private string MakeInput()
    {
        // Each bound is the running total out of 2000: an aimed tap has 750 chances, a plain tap
        // the next 400, a kill the last one. A new case must shift the bounds after it.
        switch (dice.Next(2000))
        {
            case < 750:
                Tap(Aim());
                return "aimed tap";
            case < 1150:
                Tap(Anywhere());
                return "tap";
            case < 1400:
                var point = Aim();
                Tap(point);
                Tap(point);
                return "double tap";
            case < 1500:
                Send(new InputEvent(InputKind.KeyDown, Aim(), AnyKey()));
                return "press and hold";
            case < 1600:
                // The key is drawn afresh, so this may release one that is not down, or leave a
                // held one down.
                Send(new InputEvent(InputKind.KeyUp, Controls.PointerPosition, AnyKey()));
                return "let go";
            case < 1780:
                // The end ranges from 20% of the screen before its near edges to 20% beyond the
                // far ones, so a drag can leave the window.
                Drag(Chance(0.3) ? Aim() : Anywhere(), Anywhere() * 1.4f - Display.Size * 0.2f);
                return "drag";
            case < 1870:
                TouchWithTwoFingers();
                return "two fingers";
            case < 1970:
                Send(new InputEvent(InputKind.Wheel, Anywhere(), Wheel: dice.Next(-5, 6)));
                return "wheel";
            case < 1990:
                game.StayAway(Pick(Absences));
                return "minimise";
            case < 1996:
                // Sets the calendar time without letting time run, and often backwards.
                game.Clock.UtcNow += TimeSpan.FromSeconds(Pick(Absences) * Pick([-10, -1, 1, 10]));
                return "clock jump";
            case < 1998:
                var (width, height) = Pick(WindowSizes);
                Display.Resize(width, height);
                return "resize";
            case < 1999:
                // Pausing first lets the game do its work on the way out. The kill below goes
                // without it.
                GameLoop.SetPaused(true);
                game.Clock.Advance(Pick(Absences));
                Kill();
                return "restart";
            default:
                game.Clock.Advance(Pick(Absences));
                Kill();
                return "kill";
        }
    }

    private Key AnyKey() => Chance(0.7) ? Key.Primary : Pick(Enum.GetValues<Key>());

    private Vector2 Anywhere() => Display.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    /// <summary>A point on something that answers: a button, a stage or the ship on the map, or a unit.</summary>
    private Vector2 Aim()
    {
        // In a running battle, buttons are passed over unless restlessness says otherwise. A
        // stopped one leaves them open, so that a pause can be ended.
        var isFighting = IsInBattle && Time.Scale > 0 && !Chance(restlessness);
        if (!isFighting && Chance(0.75) && Shuffled(Scene.FindAll<Button>()).FirstOrDefault(game.CanPress) is { } button)
            return Play.ScreenPoint(button.Owner);

        // The fallback point is drawn even when a target is found, so it uses up dice either way.
        return Shuffled(Scene.FindAll<Behaviour>().Where(thing => thing is MBaseObj or WorldMapStageSlot or ShipRewardObj))
            .Select(thing => Play.ScreenPoint(thing.Owner))
            .FirstOrDefault(Play.IsOnScreen, Anywhere());
    }

    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        dice.Shuffle(shuffled);
        return shuffled;
    }

    private void Tap(Vector2 point)
    {
        Send(new InputEvent(InputKind.KeyDown, point));
        Send(new InputEvent(InputKind.KeyUp, point));
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Send(new InputEvent(InputKind.KeyDown, from));
        Send(new InputEvent(InputKind.MouseMove, Vector2.Lerp(from, to, dice.NextSingle())));
        Send(new InputEvent(InputKind.KeyUp, to));
    }

    /// <summary>A pinch, or two things pressed at once. Either finger may lift first.</summary>
    private void TouchWithTwoFingers()
    {
        Vector2[] points = [Chance(0.5) ? Aim() : Anywhere(), Chance(0.5) ? Aim() : Anywhere()];
        Touch(InputKind.TouchDown, 0);
        Touch(InputKind.TouchDown, 1);
        if (Chance(0.5))
        {
            points[1] = Anywhere();
            Touch(InputKind.TouchMove, 1);
        }

        // The order is shuffled, so the second finger may lift first.
        foreach (var finger in Shuffled([0, 1]))
            Touch(InputKind.TouchUp, finger);

        void Touch(InputKind kind, int finger) => Send(new InputEvent(kind, points[finger], Finger: finger));
    }

    private void Send(InputEvent input)
    {
        game.Post(input);
        Step();
    }
}

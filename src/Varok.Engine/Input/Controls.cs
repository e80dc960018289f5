namespace Varok.Engine.Input;

/// <summary>
/// The state of the mouse, the touch screen and the keys in this frame. Fingers drive the pointer too: it is down while any
/// finger is, and lies where the oldest one does.
/// </summary>
public static class Controls
{
    private static readonly List<Touch> TouchList = [];
    private static int heldKeys;
    private static int heldKeysBefore;

    static Controls() => GlobalState.OnReset(() =>
    {
        TouchList.Clear();
        (heldKeys, heldKeysBefore, PointerPosition, Wheel) = (0, 0, default, 0);
    });

    /// <summary>In pixels from the display's lower left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Notches turned in this frame, away from the user.</summary>
    public static float Wheel { get; private set; }

    public static IReadOnlyList<Touch> Touches => TouchList;

    public static bool IsHeld(Key key) => (heldKeys & Bit(key)) != 0;

    public static bool WentDown(Key key) => (heldKeys & ~heldKeysBefore & Bit(key)) != 0;

    public static bool WentUp(Key key) => (~heldKeys & heldKeysBefore & Bit(key)) != 0;

    /// <summary>
    /// Reads input up to the first press or release and leaves the rest for later frames, so that even the quickest click is
    /// seen as a press and then a release, each at its own position.
    /// </summary>
    internal static void Poll()
    {
        heldKeysBefore = heldKeys;
        Wheel = 0;
        TouchList.RemoveAll(static touch => touch.Ended);
        while (Host.Current.Input.TryRead(out var input))
        {
            Apply(input);
            if (input.Kind is InputKind.KeyDown or InputKind.KeyUp or InputKind.TouchDown or InputKind.TouchUp)
                break;
        }
    }

    private static void Apply(InputEvent input)
    {
        if (input.Kind is InputKind.TouchDown or InputKind.TouchMove or InputKind.TouchUp)
        {
            ApplyTouch(input);
            return;
        }

        PointerPosition = input.Position;
        Wheel += input.Wheel;
        if (input.Kind is InputKind.KeyDown or InputKind.KeyUp)
            SetHeld(input.Key, input.Kind == InputKind.KeyDown);
    }

    private static void ApplyTouch(InputEvent input)
    {
        var touch = new Touch(input.Finger, input.Position, input.Kind == InputKind.TouchUp);
        var index = TouchList.FindIndex(known => known.Finger == touch.Finger);
        if (index >= 0)
            TouchList[index] = touch;
        else if (input.Kind == InputKind.TouchDown)
            TouchList.Add(touch);
        else
            return;

        var oldest = TouchList.FindIndex(static known => !known.Ended);
        PointerPosition = oldest >= 0 ? TouchList[oldest].Position : touch.Position;
        SetHeld(Key.Primary, oldest >= 0);
    }

    private static void SetHeld(Key key, bool held) => heldKeys = held ? heldKeys | Bit(key) : heldKeys & ~Bit(key);

    private static int Bit(Key key) => 1 << (int)key;
}

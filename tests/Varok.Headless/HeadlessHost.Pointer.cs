namespace Varok.Headless;

// The scripted pointer. Points are pixels from the lower left corner; each gesture steps the frames it needs.
public partial class HeadlessHost
{
    private readonly Queue<InputEvent> inputs = [];

    /// <summary>Queues input for the next frames without stepping.</summary>
    public void Post(InputEvent input) => inputs.Enqueue(input);

    /// <summary>Delivers input and steps until it has been read.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            Post(input);
        while (inputs.Count > 0)
            Step();
    }

    public void Click(Vector2 point, Key button = Key.Primary) =>
        Send(new InputEvent(InputKind.KeyDown, point, button), new InputEvent(InputKind.KeyUp, point, button));

    /// <summary>Clicks where an object is on the screen, whatever may lie over it.</summary>
    public void Click(SceneObject target) => Click(Camera.Main.WorldToScreen(target.Position));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Send(new InputEvent(InputKind.KeyDown, from));
        for (var i = 1; i <= frames; i++)
            Send(new InputEvent(InputKind.MouseMove, Vector2.Lerp(from, to, (float)i / frames)));
        Send(new InputEvent(InputKind.KeyUp, to));
    }

    public void TurnWheel(Vector2 point, float notches) => Send(new InputEvent(InputKind.Wheel, point, Wheel: notches));

    bool IInputSource.TryRead(out InputEvent input) => inputs.TryDequeue(out input);
}

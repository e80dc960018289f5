/*
 * Translates SDL events into engine input through a first-in, first-out queue. MainLoop hands Take
 * the events it does not handle itself, and TryRead gives them back in order of arrival. Positions
 * are converted through the window's current Letterbox as each event is taken, so a later resize
 * does not move those already queued.
 */
using SDL;

namespace Varok.Desktop.Windowing;

/// <summary>Turns SDL's mouse, touch and key events into the engine's, and queues them so that none is lost.</summary>
internal sealed class SdlInput(GameWindow window) : IInputSource
{
    private readonly Queue<InputEvent> queue = [];
    /// <summary>
    /// The last mouse position, in display pixels from the lower left. Wheel and key events are
    /// stamped with it too.
    /// </summary>
    private Vector2 mouse;

    public bool TryRead(out InputEvent input) => queue.TryDequeue(out input);

    public void Take(in SDL_Event source)
    {
        switch (source.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(source.motion.x, source.motion.y);
                queue.Enqueue(new InputEvent(InputKind.MouseMove, mouse));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Comes first, since both the test below and TakeKey read the updated position.
                MoveMouse(source.button.x, source.button.y);

                // A press on the bars is no press, but a drag may end there.
                if (!source.button.down || window.Letterbox.Shows(mouse))
                    TakeKey(KeyOf(source.button.Button), source.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.Enqueue(new InputEvent(InputKind.Wheel, mouse, Wheel: source.wheel.y));
                break;
            // Repeats match no case and are dropped, so a held key queues a single KeyDown.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !source.key.repeat:
                TakeKey(KeyOf(source.key.key), source.key.down);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                TakeTouch(InputKind.TouchDown, source.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                TakeTouch(InputKind.TouchMove, source.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                TakeTouch(InputKind.TouchUp, source.tfinger);
                break;
        }
    }

    private static Key? KeyOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.Primary,
        SDLButton.SDL_BUTTON_RIGHT => Key.Secondary,
        _ => null,
    };

    private static Key? KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_UP => Key.UpArrow,
        SDL_Keycode.SDLK_DOWN => Key.DownArrow,
        SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
        _ => null,
    };

    /// <summary>
    /// At density 2, the point (100, 50) is pixel (200, 100). With the picture's left at 20 and
    /// bottom at 1000, that becomes (180, 900).
    /// </summary>
    private void MoveMouse(float x, float y) => mouse = window.Letterbox.ToDisplay(new Vector2(x, y) * window.PixelDensity);

    /// <summary>
    /// Buttons and keys without a mapping arrive as null and queue nothing.
    /// </summary>
    private void TakeKey(Key? key, bool isDown)
    {
        if (key is { } known)
            queue.Enqueue(new InputEvent(isDown ? InputKind.KeyDown : InputKind.KeyUp, mouse, known));
    }

    private void TakeTouch(InputKind kind, in SDL_TouchFingerEvent finger)
    {
        // SDL gives a finger's place as a share of the window.
        var pixel = new Vector2(finger.x * window.PixelSize.Width, finger.y * window.PixelSize.Height);
        // Only a touch down has to lie inside the picture. Moves and ups pass from anywhere, so a
        // finger that slides onto a bar still gets its up.
        var position = window.Letterbox.ToDisplay(pixel);
        if (kind != InputKind.TouchDown || window.Letterbox.Shows(position))
            queue.Enqueue(new InputEvent(kind, position, Finger: (long)finger.fingerID));
    }
}

using SDL;

namespace Varok.Benchmarks;

/// <summary>Moves the mouse and turns its wheel as a player would, through the window's own queue of events.</summary>
internal static unsafe class SdlPointer
{
    /// <param name="point">In the window's units, from its upper left corner.</param>
    public static void MoveTo(Vector2 point)
    {
        var motion = new SDL_Event();
        motion.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        (motion.motion.x, motion.motion.y) = (point.X, point.Y);
        Push(motion);
    }

    /// <summary>Positive notches turn the wheel away from the player, as to scroll up.</summary>
    public static void TurnWheel(float notches)
    {
        var wheel = new SDL_Event();
        wheel.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        wheel.wheel.y = notches;
        Push(wheel);
    }

    private static void Push(SDL_Event input)
    {
        if (!SDL3.SDL_PushEvent(&input))
            throw new InvalidOperationException($"SDL refused an event: {SDL3.SDL_GetError()}");
    }
}

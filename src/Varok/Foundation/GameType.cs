/*
 * Names eight facings, numbered counterclockwise from BOTTOM at 0 to BOTTOM_LEFT at 7, and four
 * states of activity.
 */
namespace Varok.Foundation;

/// <summary>Holds the enums of facing and activity.</summary>
public static class GameType
{
    public enum Direction
    {
        BOTTOM,
        BOTTOM_RIGHT,
        RIGHT,
        TOP_RIGHT,
        TOP,
        TOP_LEFT,
        LEFT,
        BOTTOM_LEFT,
    }

    public enum State
    {
        IDLE,
        WALK,
        ATTACK,
        DESTROYED,
    }
}

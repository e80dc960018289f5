using System.Globalization;

namespace Varok.Foundation;

/// <summary>Plane geometry, canvas placement and countdown texts.</summary>
public class GameUtil
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>The way a sprite is drawn facing, as the degrees that <see cref="LookAt2D"/> takes off its result.</summary>
    public enum FacingDirection
    {
        UP = 270,
        DOWN = 90,
        LEFT = 180,
        RIGHT = 0,
    }

    /// <summary>The rotation, in degrees, that makes a sprite at one point look at another.</summary>
    public static float LookAt2D(Vector2 start, Vector2 target, FacingDirection facing) =>
        MathF.Atan2(target.Y - start.Y, target.X - start.X) * DegreesPerRadian - (int)facing;

    /// <summary>The point of a canvas that covers a point of the world.</summary>
    public static Vector2 WorldPositionToScreenSpaceCameraPosition(Camera worldCamera, UiCanvas canvas, Vector3 position) =>
        canvas.WorldCamera.ViewportToWorld(worldCamera.WorldToViewport(position)).XY();

    public static Vector2 GetScreenPosition(Camera camera, Vector3 position) => camera.WorldToScreen(position);

    /// <summary>The degrees, from 0 up to 360, turned clockwise at B from BA to BC.</summary>
    public static float ClockwiseAngleOf3Points(Vector2 a, Vector2 b, Vector2 c)
    {
        var (u, v) = (a - b, c - b);
        var lengths = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        var angle = lengths < 1e-15f ? 0 : (float)Math.Acos(Math.Clamp(Vector2.Dot(u, v) / lengths, -1, 1)) * DegreesPerRadian;
        var isCounterClockwise = u.X * v.Y - u.Y * v.X >= 0;
        return isCounterClockwise && angle > 0 ? 360 - angle : angle;
    }

    public static void DrawEdges(IReadOnlyList<Vector3> points, int count, SKColor colour, float seconds)
    {
        for (var i = 0; i < count - 1; i++)
            Overlay.TimedLine(points[i], points[i + 1], colour, seconds);
    }

    /// <summary>Hours, minutes and seconds, with as many hours as it takes.</summary>
    public static string ConvertSecondsToTimeleft(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var hours = (int)MathF.Floor((float)span.TotalHours);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, span.Minutes, span.Seconds);
    }

    /// <summary>Minutes and seconds; whole hours are dropped.</summary>
    public static string MinutesText(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>Hours, minutes and seconds; whole days are dropped.</summary>
    public static string HoursText(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}

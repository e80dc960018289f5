namespace Varok.Engine.Maths;

/// <summary>Geometry in the x-y plane, where the game takes place. Angles are degrees, counter-clockwise from +x.</summary>
public static class Plane2
{
    private const float ShortestDirection = 1e-5f;

    public static Vector2 XY(this Vector3 point) => new(point.X, point.Y);

    public static Vector3 WithZ(this Vector2 point, float z) => new(point, z);

    public static Vector3 WithZ(this Vector3 point, float z) => point with { Z = z };

    /// <summary>The distance between two points, whatever their depths.</summary>
    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(a.XY(), b.XY());

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    public static float Angle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector2 Normalised(this Vector2 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector2.Zero;

    /// <inheritdoc cref="Normalised(Vector2)"/>
    public static Vector3 Normalised(this Vector3 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

    public static bool IsFinite(this Vector2 point) => float.IsFinite(point.X + point.Y);

    public static bool IsFinite(this Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);
}

namespace Varok.Templates.World;

/// <summary>A stage's share of the map.</summary>
/// <param name="Centre">The middle of its fort.</param>
/// <param name="Fort">The drawing of the fort while the kingdom holds it.</param>
/// <param name="Keep">The drawing of the fort once the Varok does.</param>
/// <param name="Front">How far east the Varok's land reaches when the stage is won, from north to south.</param>
internal sealed record Province(int Stage, Vector2 Centre, string Fort, string Keep, Spline Front)
{
    /// <summary>From the middle of a fort down to the ground that it stands on.</summary>
    public const float FootDrop = 0.34f;

    public const float FortScale = 0.82f;

    public Vector2 Foot => Centre - new Vector2(0, FootDrop);

    /// <summary>The fort's width, and its height above the ground.</summary>
    public Vector2 FortSize => SizeOf(Fort);

    public Vector2 KeepSize => SizeOf(Keep);

    private static Vector2 SizeOf(string drawing)
    {
        var frame = Art.Sprite($"World/{drawing}").Frame;
        return new Vector2(frame.Width, -frame.Top) * FortScale / Sprite.ArtUnitsPerWorldUnit;
    }
}

/*
 * Builds the clouds over the hidden isle and the storm at sea. Each gets a sign with an empty
 * label, which is handed to its component as disasterTimeText. The clouds hang above all that
 * stands, while the storm is sorted by its foot.
 */
namespace Varok.Templates.World;

/// <summary>The two things out at sea that count down a profile's first days.</summary>
internal static class Omens
{
    private static readonly (string Drawing, float X, float Y, float Scale)[] Clouds =
    [
        ("cloud_wide", -0.6f, 0.65f, 1), ("cloud_wide", 0.75f, 0.75f, 0.95f), ("cloud", -1.15f, 0, 1.1f),
        ("cloud", 1.2f, 0.1f, 1.1f), ("cloud_wide", 0, 0.1f, 1.1f), ("cloud_wide", 0.7f, -0.5f, 0.9f),
        ("cloud_wide", -0.65f, -0.6f, 0.9f),
    ];

    /// <summary>
    /// The whirlpool makes one full, even turn in the clip's 3 seconds, and the bolt starts and
    /// ends at opacity 0, so the loop has no visible seam.
    /// </summary>
    private static readonly Clip Raging = new Clip("Rage", 3, loops: true)
        .Key("whirlpool", Channel.Turn, (0, 0), (3, 360, Ease.Linear))
        .Sway("cloud", Channel.Y, 0.04f)
        .Key("bolt", Channel.Opacity, (0, 0), (0.05f, 1), (0.2f, 0.3f), (0.3f, 1), (1.6f, 1), (1.9f, 0));

    /// <summary>
    /// The seven clouds take 7 to 13 seconds each, so they drift out of step.
    /// </summary>
    public static SceneObject CloudCover()
    {
        var time = Kit.Text("", 46, 250);
        return new SceneObject("CloudCover")
            .Add(Clouds.Select((cloud, i) => MapPieces.Cloud(cloud.Drawing, cloud.Scale, seconds: 7 + i).At(cloud.X, cloud.Y)))
            .Add(MapPieces.Sign(0, 0, Kit.Icon("lock", 150).Centre(0, 90), Caption("clock", time).Centre(0, -50)))
            .InTheSky(Country.HiddenIsle)
            .With(new WorldmapLockObj { disasterTimeText = time });
    }

    public static SceneObject Storm()
    {
        var storm = Art.Drawing("World/storm").Assemble("Storm").With(new Animator(new AnimationSet(Raging)));

        // The whirlpool is drawn from above, and turns inside a holder that lays it flat on the water.
        var water = new SceneObject("Water") { LocalScale = new Vector3(1.5f, 0.7f, 1) };
        // Copied to a list first, because detaching the parts changes the children. The whirlpool
        // must be the drawing's first part, as parts[0] is what goes into the water.
        var parts = storm.Children.ToList();
        parts.ForEach(part => part.SetParent(null));
        storm.Add(water.Add(parts[0])).Add(parts.Skip(1));

        var time = Kit.Text("", 46, 330);
        return new SceneObject("Disaster", storm, MapPieces.Sign(0, -0.55f, Caption("skull", time)))
            .Standing(Country.Storm)
            .With(new DisasterObj { disasterTimeText = time });
    }

    /// <summary>
    /// The width comes from the label's box, since its text is still empty.
    /// </summary>
    private static SceneObject Caption(string icon, Label text) =>
        Kit.Pill(Kit.Icon(icon, 92).Owner, text, text.Rect.Size.X + 100);
}

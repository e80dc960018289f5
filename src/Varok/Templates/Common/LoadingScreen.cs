namespace Varok.Templates.Common;

/// <summary>The loading animation: three of the horde hop in turn.</summary>
public static class LoadingScreen
{
    private const float Seconds = 0.8f;

    private static readonly string[] Marchers = ["goblin", "skeleton", "imp"];

    /// <summary>
    /// The animation alone, to be put on a picture or a backdrop. Without a text key its caption is fixed, for the title,
    /// which shows before a language is chosen.
    /// </summary>
    public static SceneObject Animation(out Animator animator, string? captionKey = null)
    {
        var clip = new Clip("Loading", Seconds, loops: true);
        var caption = captionKey is null ? Kit.Text("Loading...", 50, 600) : Kit.Local(captionKey, 50, 600);
        var root = Kit.Group("Loading", 640, 320, caption.Bottom(30));
        foreach (var (i, name) in Marchers.Index())
        {
            var (start, hop) = (i * Seconds / 4, Seconds / 2);
            clip.Key(name, Channel.Y, (start, 0), (start + hop / 2, 0.35f, Ease.OutQuad), (start + hop, 0, Ease.InQuad));
            root.Add(Marcher(name).Scaled(1.25f * Sprite.ArtUnitsPerWorldUnit).Bottom(100, (i - 1) * 200));
        }

        animator = root.Attach(new Animator(new AnimationSet(clip)));
        return root;
    }

    /// <summary>The shadow stays on the ground.</summary>
    private static SceneObject Marcher(string name)
    {
        var figure = Art.Drawing($"Units/{name}").Assemble(name);
        var shadow = figure.Child(Limb.Shadow)!;
        shadow.SetParent(null);
        return new SceneObject("Marcher", shadow, figure);
    }
}

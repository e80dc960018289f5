namespace Varok.Templates.Common;

/// <summary>Small motions. Each endless one wraps its object, so that it can still be placed and animated on its own.</summary>
public static class Motion
{
    /// <summary>Adds to a clip that an object fades in as it springs up from a share of its size.</summary>
    public static Clip PopIn(this Clip clip, string target, float from, float seconds, float delay = 0) => clip
        .Key(target, Channel.Opacity, (delay, 0), (delay + seconds / 3, 1))
        .Key(target, Channel.Scale, (delay, from), (delay + seconds, 1, Ease.OutBack));

    /// <summary>Lets an object pop in, in real time, whenever it is shown.</summary>
    public static SceneObject Entering(this SceneObject item, float delay = 0, float from = 0.4f, float seconds = 0.3f) =>
        item.Playing(new Clip("Enter", delay + seconds).PopIn("", from, seconds, delay));

    /// <summary>Swells and shrinks: what wants a tap.</summary>
    public static SceneObject Pulsing(this SceneObject item, float amount = 0.06f, float seconds = 1) =>
        item.Looping(new Clip("Pulse", seconds, loops: true).Sway("", Channel.Scale, amount));

    /// <summary>Hops up by some of its parent's units and falls back.</summary>
    public static SceneObject Bouncing(this SceneObject item, float height, float seconds = 0.7f) =>
        item.Looping(new Clip("Bounce", seconds, loops: true)
            .Key("", Channel.Y, (0, 0), (seconds / 2, height, Ease.OutQuad), (seconds, 0, Ease.InQuad)));

    /// <summary>Drifts gently up and down.</summary>
    public static SceneObject Floating(this SceneObject item, float height, float seconds = 3) =>
        item.Looping(new Clip("Float", seconds, loops: true).Sway("", Channel.Y, height));

    /// <summary>Turns clockwise, once in so many seconds.</summary>
    public static SceneObject Spinning(this SceneObject item, float seconds) =>
        item.Looping(new Clip("Spin", seconds, loops: true).Key("", Channel.Turn, (0, 0), (seconds, -360, Ease.Linear)));

    /// <summary>Plays a clip on the object in real time, and gives the wrapper to place.</summary>
    public static SceneObject Looping(this SceneObject item, Clip clip)
    {
        item.Playing(clip);
        return item.Find<UiRect>() is { Size: var size }
            ? Kit.Group(clip.Name, size.X, size.Y, item)
            : new SceneObject(clip.Name, item);
    }

    /// <summary>Plays a clip on the object in real time, from its start whenever the object is shown.</summary>
    public static SceneObject Playing(this SceneObject item, Clip clip) =>
        item.With(new Animator(new AnimationSet(clip)) { IgnoresTimeScale = true });
}

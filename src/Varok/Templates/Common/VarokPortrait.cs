namespace Varok.Templates.Common;

/// <summary>The Varok from the chest up, with the triggers "Idle", "Happy" and "Angry". He stands on his object.</summary>
public static class VarokPortrait
{
    private static readonly string[] Moods = ["Idle", "Happy", "Angry"];

    // Idle has no resetter: a line may start in the very frame that the last one ends, and its mood waits behind that Idle.
    private static readonly AnimationSet Set = new AnimationSet(Idle(), Happy(), Angry())
        .On("Idle")
        .On("Happy").With("Happy", new TriggerRestter())
        .On("Angry").With("Angry", new TriggerRestter());

    /// <param name="scale">At 1 he is 360 by 400 design units.</param>
    public static Animator Create(float scale)
    {
        var parts = Art.Drawing("Varok/portrait").Assemble("Varok").Scaled(scale * Sprite.ArtUnitsPerWorldUnit);
        var head = parts.Child("head")!;

        // The faces share the head's pivot.
        foreach (var mood in Moods)
            head.Add(parts.Child($"face{mood}")!.At(0, 0));
        return parts.Attach(new Animator(Set) { IgnoresTimeScale = true });
    }

    private static Clip Idle() => Mood("Idle", 3.2f)
        .Sway("body", Channel.ScaleY, 0.015f, times: 2)
        .Sway("head", Channel.Y, 0.025f, times: 2)
        .Sway("head", Channel.Turn, 2)
        .Hold("fist", Channel.Active, 0);

    private static Clip Happy() => Mood("Happy", 0.9f)
        .Sway("body", Channel.ScaleY, 0.03f, times: 3)
        .Sway("head", Channel.Y, 0.05f, times: 3)
        .Sway("head", Channel.Turn, 6)
        .Hold("fist", Channel.Active, 0);

    private static Clip Angry() => Mood("Angry", 0.6f)
        .Sway("head", Channel.X, 0.025f, times: 4)
        .Hold("head", Channel.Scale, 1.05f)
        .Sway("fist", Channel.Turn, 11, times: 2);

    private static Clip Mood(string name, float seconds) => Moods.Aggregate(
        new Clip(name, seconds, loops: true),
        (clip, mood) => clip.Hold($"face{mood}", Channel.Active, mood == name ? 1 : 0));
}

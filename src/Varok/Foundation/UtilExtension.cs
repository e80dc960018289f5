using System.Globalization;

namespace Varok.Foundation;

/// <summary>Small helpers on objects, images, animators, numbers and cancellation sources.</summary>
public static class UtilExtension
{
    /// <summary>The first object below the parent, depth first, that passes the test.</summary>
    public static SceneObject? FirstChildOrDefault(this SceneObject parent, Func<SceneObject, bool> test) =>
        parent.Tree(includeInactive: true).Skip(1).FirstOrDefault(test);

    /// <summary>Shows the sprite at a resource path, or none when there is no such sprite.</summary>
    public static void SetSprite(this UiImage? image, string? path) =>
        image?.Sprite = string.IsNullOrEmpty(path) ? null : Utill.Load<Sprite>(path);

    public static void SetActiveRecursively(this SceneObject root, bool active)
    {
        foreach (var member in root.Tree(includeInactive: true))
            member.IsActive = active;
    }

    /// <summary>Cancels the source and disposes it.</summary>
    public static void Clear(this CancellationTokenSource source)
    {
        source.Cancel();
        source.Dispose();
    }

    /// <summary>Cancels what ran on the source, if anything did, and puts a new source in its place.</summary>
    public static CancellationToken Renew(ref CancellationTokenSource? source)
    {
        source?.Cancel();
        source = new CancellationTokenSource();
        return source.Token;
    }

    /// <summary>Cancels, disposes and forgets the source, if there is one.</summary>
    public static void Discard(ref CancellationTokenSource? source)
    {
        source?.Clear();
        source = null;
    }

    public static string GetCommaString(this int number) => Utill.IntConvertCommaString(number);

    /// <summary>The number in plain digits, whatever the machine's language.</summary>
    public static string Digits<T>(this T number) where T : IBinaryInteger<T> =>
        number.ToString(null, CultureInfo.InvariantCulture);

    public static List<int> ConvertStringToIntArray(this string text) =>
        [.. text.Split('|').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];

    /// <summary>Makes this the only pending trigger.</summary>
    public static void AnimTrigger(this Animator animator, string trigger)
    {
        animator.ResetTrigger();
        animator.SetTrigger(trigger);
    }

    public static void ResetTrigger(this Animator animator) => animator.ResetTriggers();
}

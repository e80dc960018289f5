/*
 * Builds the two flying rewards, which differ in icon, trail colour and reward component. Build
 * makes the object and its two path points, then calls the given function to create the component
 * that flies it.
 */
namespace Varok.Templates.Effects;

/// <summary>The soul and the coin that fly to their counters. Sizes and speeds are those at zoom 10.</summary>
public static class PickUps
{
    private const float Speed = 13;
    private const float Size = 0.9f;

    public static SceneObject Soul() =>
        Build("soul", Hues.Soul, (start, second) => new SoulRewardObj { startTR = start, secondTR = second, speed = Speed });

    public static SceneObject Gold() =>
        Build("coin", Hues.Spark, (start, second) => new GoldRewardObj { startTR = start, secondTR = second, speed = Speed });

    private static SceneObject Build(string icon, SKColor trailColour, Func<SceneObject, SceneObject, FlyingRewardObj> flight)
    {
        // The same two objects become children and are handed to the flight component, so it must
        // receive these very instances.
        var (start, second) = (new SceneObject("StartTR"), new SceneObject("SecondTR"));
        return new SceneObject(icon, start, second, Art.View($"Icons/{icon}").Scaled(Size)).With(
            flight(start, second),
            new SortGroup(SortingLayer.UI, DrawOrder.PickUps),
            new Trail { Colour = trailColour.WithAlpha(200), Width = 0.3f, Seconds = 0.16f });
    }
}

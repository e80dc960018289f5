/*
 * Builds the lair, the volcano and the sea beasts as new scene objects at fixed places on each
 * call. The volcano and the beasts are given looping clips of small sways here.
 */
namespace Varok.Templates.World;

/// <summary>The things on the map that only move: the lair, the volcano and the beasts of the sea.</summary>
internal static class Sights
{
    public static IEnumerable<SceneObject> All() =>
    [
        Art.View("World/lair").Scaled(0.72f).Standing(Country.Lair),
        Volcano().Standing(Country.Volcano),
        Swimmer("whale", 3.2f).Standing(new Vector2(-8.3f, -4.3f)),
        Swimmer("whale", 3.8f).Standing(new Vector2(-0.6f, 6.2f)),
        Swimmer("sea_serpent", 2.6f).Standing(new Vector2(10.6f, 4.2f)),
        Swimmer("sea_serpent", 2.9f).Standing(new Vector2(-11.6f, 1.3f)),
    ];

    /// <summary>
    /// Two of a kind get clips of different lengths to swim out of step: 3.2 and 3.8 seconds fall
    /// together only every 60.8.
    /// </summary>
    private static SceneObject Swimmer(string drawing, float seconds) => Art.View($"World/{drawing}").Scaled(0.8f)
        .Looping(new Clip("Swim", seconds, loops: true).Sway("", Channel.Y, 0.035f).Sway("", Channel.Turn, 2));

    private static SceneObject Volcano() => Art.Drawing("World/volcano").Assemble("Volcano").Scaled(0.9f)
        .Looping(new Clip("Smoke", 4, loops: true).Sway("smoke", Channel.Turn, 7).Sway("smoke", Channel.Scale, 0.08f, 2));
}

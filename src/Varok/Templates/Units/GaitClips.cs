/*
 * Builds the looping clips for a unit's rest and walk, and for the moving parts of a building.
 * UnitDesign.Animations calls Idle twice, for Idle at 1.8 s and AttackIdle at 0.9 s, and Walk
 * once. The gait picks the movements, and upward shifts are multiplied by the unit's height, so
 * that tall units bob further. A loop must end in the pose it starts in, or it would jump.
 */
using static Varok.Engine.Animation.Channel;
using static Varok.Templates.Units.Limb;

namespace Varok.Templates.Units;

/// <summary>Standing and walking. Every clip starts at rest, since a shooter passes through its walk between two shots.</summary>
public static class GaitClips
{
    public static Clip Idle(string name, UnitDesign unit, float seconds)
    {
        var clip = new Clip(name, seconds, loops: true);
        if (unit.IsBuilding)
            return clip;

        // The returned clip is dropped, so this relies on Sway changing the clip itself.
        clip.Sway(Head, Turn, 1.8f).Sway(Weapon, Turn, -3.5f).Sway(Back, Turn, 4);
        return unit.Gait switch
        {
            Gait.Hover => clip.Bob(0.06f * unit.Height, times: 1).Sway(OffHand, Turn, -6),
            Gait.Hop => clip.Sway(Figure, ScaleY, 0.06f).Sway(Figure, ScaleX, -0.04f),
            _ => clip.Sway(Figure, ScaleY, 0.025f),
        };
    }

    public static Clip Walk(UnitDesign unit)
    {
        var height = unit.Height;
        // A unit of height 1 strides in 0.48 s, a taller one more slowly. The hop's keys are in
        // seconds and fit its 0.5 s cycle, so change both together: it squashes at 0.08 s, leaves
        // the ground at 0.1 s and lands at 0.42 s.
        return unit.Gait switch
        {
            Gait.Stride => Cycle(0.36f + 0.12f * height).Steps(32).Bob(0.055f * height, times: 2).Sway(Weapon, Turn, 8),
            Gait.Lumber => Cycle(0.5f + 0.14f * height).Steps(22).Bob(0.035f * height, times: 2).Sway(Figure, Turn, 4),
            Gait.Gallop => Cycle(0.38f).Steps(36).Bob(0.09f * height, times: 1).Sway(Figure, Turn, 6),
            Gait.Hover => Cycle(1)
                .Bob(0.07f * height, times: 1).Sway(Back, Turn, 7, times: 2).Key(Figure, Turn, (0, 0), (0.5f, -7), (1, 0)),
            Gait.Slither => Cycle(0.6f)
                .Sway(Figure, ScaleX, 0.07f).Sway(Figure, Turn, -4).Sway(Back, Turn, 16).Sway(Head, Turn, 5),
            Gait.Hop => Cycle(0.5f)
                .Key(Figure, Y, (0.1f, 0), (0.26f, 0.28f * height, Ease.OutQuad), (0.42f, 0, Ease.InQuad))
                .Key(Figure, ScaleY, (0, 1), (0.08f, 0.78f), (0.18f, 1.18f), (0.38f, 1.04f), (0.44f, 0.84f), (0.5f, 1))
                .Key(Figure, ScaleX, (0, 1), (0.08f, 1.16f), (0.18f, 0.88f), (0.38f, 0.98f), (0.44f, 1.12f), (0.5f, 1)),
            _ => Cycle(1),
        };
    }

    /// <summary>What moves on a building whatever its state: the sails turn and the flag waves.</summary>
    public static Clip Breeze() => new Clip("Breeze", 6, loops: true)
        .Key(Sails, Turn, (0, 0), (6, -360, Ease.Linear))
        .Sway(Back, ScaleX, 0.14f, times: 8)
        .Sway(Back, Turn, 5, times: 5);

    private static Clip Cycle(float seconds) => new("Walk", seconds, loops: true);

    /// <summary>
    /// The legs swing against each other, and the off hand against the front leg by a third: 30
    /// degrees give 30, -30 and -10.
    /// </summary>
    private static Clip Steps(this Clip clip, float degrees) => clip
        .Sway(FrontLeg, Turn, degrees)
        .Sway(BackLeg, Turn, -degrees)
        .Sway(OffHand, Turn, -degrees / 3)
        .Sway(Back, Turn, 6, times: 2);

    /// <summary>Lifts the figure off the ground and sets it down again.</summary>
    private static Clip Bob(this Clip clip, float height, int times) => clip.Key(
        Figure,
        Y,
        [.. Enumerable.Range(0, 2 * times + 1).Select(i => new Keyframe(clip.Length * i / (2 * times), i % 2 * height))]);
}

/*
 * Holds the poses and timing of the attacks as shared data. Roster pairs units with styles, and
 * UnitDesign.Animations has AttackStyle.ToClip turn a style into a clip. The two numbers of a move
 * are the wind-up, reached at 36% of the clip, and the strike, reached at 52%; rest is 0 for turns
 * and shifts, and 1 for scales. At 46%, a style with a Reach shows its Blow trigger, and one
 * without raises Fire.
 */
using static Varok.Engine.Animation.Channel;
using static Varok.Templates.Units.Limb;

namespace Varok.Templates.Units;

/// <summary>The ways to attack, one for each kind of weapon.</summary>
public static class AttackStyles
{
    private const float ShortReach = 0.6f;
    private const float WideReach = 0.8f;

    /// <summary>
    /// Over 0.5 s the weapon turns to 45 at 0.18 s and to -62 at 0.26 s. The Blow lasts from 0.23 s
    /// to 0.34 s.
    /// </summary>
    public static AttackStyle Slash { get; } = new(
        0.5f, new(Weapon, Turn, 45, -62), new(Figure, Turn, 8, -12), new(Figure, X, -0.04f, 0.12f), new(OffHand, Turn, 15, -25))
    { Reach = ShortReach, Streak = "slash" };

    public static AttackStyle Cleave { get; } = new(
        0.6f, new(Weapon, Turn, 42, -60), new(Figure, Turn, 11, -13), new(Figure, X, -0.05f, 0.1f), new(OffHand, Turn, 20, -35))
    { Reach = WideReach, Streak = "slash" };

    public static AttackStyle Smash { get; } = new(
        0.75f, new(Weapon, Turn, 36, -62), new(Figure, Turn, 12, -12), new(Figure, ScaleY, 1.1f, 0.88f), new(Figure, Y, 0.09f, 0),
        new(OffHand, Turn, -35, 15))
    { Reach = WideReach, Streak = "slash" };

    /// <summary>For fists that hang down at rest.</summary>
    public static AttackStyle Pound { get; } = new(
        0.8f, new(Weapon, Turn, 150, 25), new(OffHand, Turn, -130, 25), new(Figure, Turn, 6, -10),
        new(Figure, ScaleY, 1.08f, 0.85f), new(Figure, Y, 0.08f, 0))
    { Reach = WideReach };

    public static AttackStyle Thrust { get; } = new(
        0.5f, new(Weapon, X, -0.13f, 0.16f), new(Weapon, Turn, -4, 7), new(Figure, Turn, 7, -9), new(Figure, X, -0.06f, 0.1f))
    { Reach = ShortReach, Streak = "streak" };

    /// <summary>
    /// Must stay below Thrust: static initialisers run in textual order, and Thrust would still be
    /// null. At 0.34 s the Blow would last only 0.075 s, so ToClip lengthens it to 0.1 s.
    /// </summary>
    public static AttackStyle Stab { get; } = Thrust with { Seconds = 0.34f };

    /// <summary>The horse rears, and comes down behind the lance.</summary>
    public static AttackStyle Charge { get; } = new(
        0.65f, new(Figure, Turn, 20, -5), new(Figure, Y, 0.06f, 0), new(Figure, X, -0.06f, 0.16f), new(Weapon, Turn, 5, -10),
        new(FrontLeg, Turn, 45, -10), new(BackLeg, Turn, -20, -15))
    { Reach = WideReach, Streak = "streak" };

    public static AttackStyle Claw { get; } = new(
        0.34f, new(Weapon, Turn, 70, -25), new(OffHand, Turn, -35, 65), new(Figure, Turn, 7, -14), new(Figure, X, -0.03f, 0.15f))
    { Reach = ShortReach, Streak = "slash" };

    public static AttackStyle Bite { get; } = new(
        0.4f, new(Head, Turn, 24, -16), new(Figure, X, -0.12f, 0.26f), new(Figure, ScaleX, 0.9f, 1.1f), new(Back, Turn, -20, 20))
    { Reach = ShortReach };

    /// <summary>
    /// The two scales work against each other, so the area stays nearly the same: 0.8 × 1.18 = 0.94
    /// and 1.22 × 0.84 = 1.02.
    /// </summary>
    public static AttackStyle Shove { get; } = new(
        0.55f, new(Figure, ScaleX, 0.8f, 1.22f), new(Figure, ScaleY, 1.18f, 0.84f), new(Figure, X, -0.12f, 0.22f),
        new(Weapon, X, -0.04f, 0.08f))
    { Reach = ShortReach };

    public static AttackStyle Throw { get; } =
        new(0.55f, new(Weapon, Turn, 50, -22), new(Figure, Turn, 13, -12), new(Head, Turn, 6, -4), new(OffHand, Turn, 25, -20));

    public static AttackStyle Cast { get; } = new(
        0.55f, new(Weapon, Turn, 18, -32), new(Weapon, Y, 0.07f, 0), new(Figure, Turn, 6, -8), new(Figure, ScaleY, 1.07f, 0.96f),
        new(OffHand, Turn, -35, 15));

    public static AttackStyle Bow { get; } = new(
        0.55f, new(Weapon, Turn, 16, 6), new(Weapon, X, -0.04f, 0.04f), new(Figure, Turn, 9, -4), new(Head, Turn, 5, 0),
        new(OffHand, X, -0.07f, 0.01f));

    /// <summary>Takes aim, and is thrown back by the recoil.</summary>
    public static AttackStyle Shoot { get; } = new(
        0.5f, new(Weapon, Y, 0.05f, 0.05f), new(Weapon, Turn, 0, 20), new(Figure, Turn, -5, 10), new(Figure, X, 0.02f, -0.08f));

    /// <summary>
    /// Moves the weapon alone; the body of the tower that uses it stays still.
    /// </summary>
    public static AttackStyle Ballista { get; } = new(0.6f, new(Weapon, Turn, -18, -4), new(Weapon, X, 0.01f, -0.06f));

    /// <summary>
    /// Fire comes at 0.32 s, while the head is on its way from 26 down to -14.
    /// </summary>
    public static AttackStyle Breathe { get; } = new(
        0.7f, new(Head, Turn, 26, -14), new(Figure, Turn, 8, -8), new(Figure, ScaleY, 1.08f, 0.95f), new(Back, Turn, -20, 16));
}

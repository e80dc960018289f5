/*
 * Lists the unit designs as fixed rows of name, side, attack, gait and radius. The name finds the
 * drawing, forms UnitDesign.Key and keys the Thumbnail cache, so two rows must not share one.
 * Gait.None makes a unit a building, which affects its scale, clips and health bar. A null attack
 * gives an empty Attack clip of one second.
 */
using static Varok.Templates.Units.AttackStyles;

namespace Varok.Templates.Units;

/// <summary>Every unit that has a drawing, and how it moves. How strong it is, the tables say.</summary>
public static class Roster
{
    /// <summary>
    /// Twice the default radius of 0.3.
    /// </summary>
    private const float BossRadius = 0.6f;

    /// <summary>
    /// Rows without a number take the default radius. The with expressions slow a boss's attack but
    /// keep its poses and reach: at 0.7 s the huntress's Bow fires at 0.32 s instead of 0.25 s.
    /// </summary>
    public static IReadOnlyList<UnitDesign> All { get; } =
    [
        new("skeleton", Side.Hero, Slash, Gait.Stride),
        new("goblin", Side.Hero, Stab, Gait.Stride, 0.26f),
        new("slime", Side.Hero, Shove, Gait.Hop, 0.34f),
        new("mushroom", Side.Hero, Throw, Gait.Stride),
        new("imp", Side.Hero, Cast, Gait.Stride),
        new("orc", Side.Hero, Cleave, Gait.Lumber, 0.34f),
        new("werewolf", Side.Hero, Claw, Gait.Stride),
        new("troll", Side.Hero, Smash, Gait.Lumber, 0.4f),
        new("pumpkin", Side.Hero, Throw, Gait.Stride),
        new("gorgon", Side.Hero, Bow, Gait.Slither),
        new("lich", Side.Hero, Cast, Gait.Hover, 0.34f),
        new("dragon", Side.Hero, Breathe, Gait.Lumber, 0.42f),
        new("castle", Side.Hero, null, Gait.None, 1),

        new("peasant", Side.Enemy, Thrust, Gait.Stride),
        new("spearman", Side.Enemy, Thrust, Gait.Stride),
        new("archer", Side.Enemy, Bow, Gait.Stride),
        new("hound", Side.Enemy, Bite, Gait.Gallop),
        new("guard", Side.Enemy, Slash, Gait.Lumber, 0.34f),
        new("mage", Side.Enemy, Cast, Gait.Stride),
        new("crossbowman", Side.Enemy, Shoot, Gait.Stride),
        new("lancer", Side.Enemy, Charge, Gait.Gallop, 0.4f),
        new("grenadier", Side.Enemy, Throw, Gait.Stride),
        new("tower", Side.Enemy, Ballista, Gait.None, 0.65f),
        new("windmill", Side.Enemy, null, Gait.None, 0.65f),

        new("mayor", Side.Boss, Smash, Gait.Lumber, BossRadius),
        new("huntress", Side.Boss, Bow with { Seconds = 0.7f }, Gait.Stride, BossRadius),
        new("captain", Side.Boss, Cleave with { Seconds = 0.7f }, Gait.Stride, BossRadius),
        new("golem", Side.Boss, Pound, Gait.Lumber, BossRadius),
        new("archmage", Side.Boss, Cast with { Seconds = 0.7f }, Gait.Hover, BossRadius),
        new("king", Side.Boss, Smash, Gait.Lumber, BossRadius),
    ];
}

/*
 * Builds the two clips of the summon popup and joins them in States, which SummonTemplate gives to
 * its animator. The reveal clip passes through three methods: BuildUp creates it and keys the egg
 * up to Hatch, Arrival adds the hero and his lights, and Controls adds the buttons. List makes the
 * second clip on its own. Keys find their pieces by name, so a name changed here must change in
 * SummonTemplate too.
 */
namespace Varok.Templates.Popups;

/// <summary>The summon's two states: an egg rocks, peeps and bursts to show a hero; and the list comes up below him.</summary>
public static class SummonAnimation
{
    // Seconds into the reveal.
    private const float Peep = 0.55f;
    /// <summary>
    /// Must stay above 1.04, the last fixed time in the egg's rocking, or that track's keys would
    /// fall out of order.
    /// </summary>
    private const float Hatch = 1.15f;
    /// <summary>
    /// Comes to 1.55, when the hero's growth and hop end; his squash then runs to 1.77, inside End
    /// at 2.05.
    /// </summary>
    private const float Shown = Hatch + 0.4f;
    private const float End = Hatch + 0.9f;

    private const float ListSeconds = 0.35f;

    /// <summary>What shows only while an egg hatches.</summary>
    private static readonly string[] Props = ["Egg", "Runes", "Wave", "Burst", "Flash", "Hurry"];

    /// <summary>
    /// List reads Props, and static initialisers run in textual order, so this must stay below
    /// Props, which would otherwise still be null.
    /// </summary>
    public static AnimationSet States { get; } = new AnimationSet(Controls(Arrival(BuildUp())), List())
        .On("ShowUpEffect", "GachaShowUpEffect")
        .On("ShowResultList", "GachaResultList");

    private static Clip BuildUp() => new Clip("GachaShowUpEffect", End)
        .Show("Egg", 0, Hatch)
        .Key("Egg", Channel.Scale, (0, 0.5f), (0.22f, 1, Ease.OutBack), (Hatch - 0.15f, 1.05f), (Hatch, 1.25f, Ease.InQuad))
        .Key("Egg", Channel.Turn, (0.2f, 0), (0.3f, 9), (0.42f, -9), (Peep, 0))
        .Key("Egg", Channel.Turn, (0.8f, 0), (0.86f, 7), (0.92f, -9), (0.98f, 11), (1.04f, -12), (Hatch, 8))
        .Key("lid", Channel.Y, (Peep, 0), (Peep + 0.14f, 0.6f, Ease.OutBack), (Hatch - 0.12f, 0.6f), (Hatch, 1.1f, Ease.InQuad))
        .Show("Runes", 0, Hatch)
        .Key("Runes", Channel.Opacity, (0, 0), (0.3f, 0.8f))
        .Key("Runes", Channel.Turn, (0, 0), (Hatch, -260, Ease.InQuad))
        .Key("Glow", Channel.Opacity, (0, 0), (Hatch, 1, Ease.InQuad))
        .Key("Flash", Channel.Opacity, (Hatch - 0.1f, 0), (Hatch, 0.9f, Ease.InQuad), (Hatch + 0.3f, 0, Ease.OutQuad));

    // The hero is faded rather than switched off, since switching would start his own behaviours over.
    private static Clip Arrival(Clip clip) => clip
        .Key("Hero", Channel.Opacity, (0, 0), (Hatch, 1, Ease.Step))
        .Key("Hero", Channel.Scale, (Hatch, 0.45f), (Shown, 1, Ease.OutBack))
        .Key("Hero", Channel.Y, (Hatch, 0), (Hatch + 0.2f, 36, Ease.OutQuad), (Shown, 0, Ease.InQuad))
        .Key("Hero", Channel.ScaleY, (Shown, 1), (Shown + 0.07f, 0.92f), (Shown + 0.22f, 1))
        .Key("Rays", Channel.Opacity, (0, 0), (Hatch, 1, Ease.Step))
        .Show("Sparkles", Hatch)
        .Show("Burst", Hatch, End)
        .Show("Wave", Hatch, Shown)
        .Key("Wave", Channel.Scale, (Hatch, 0.6f), (Shown, 2.6f, Ease.OutQuad))
        .Key("Wave", Channel.Opacity, (Hatch, 1), (Shown, 0, Ease.InQuad))
        .Show("Title", Hatch + 0.1f)
        .Key("Title", Channel.Scale, (Hatch + 0.1f, 0.5f), (Shown, 1, Ease.OutBack))
        .Key("Grade", Channel.Opacity, (Hatch + 0.2f, 0), (Shown, 1));

    /// <summary>
    /// List and Close are held off here because they belong to the same stage and appear only in
    /// the other clip.
    /// </summary>
    private static Clip Controls(Clip clip) => clip
        .Show("Hurry", 0, Shown)
        .Show("Next", Hatch)
        .Hold("List", Channel.Active, 0)
        .Hold("Close", Channel.Active, 0);

    private static Clip List()
    {
        var clip = new Clip("GachaResultList", ListSeconds)
            .PopIn("List", from: 0.7f, ListSeconds)
            .Key("Close", Channel.Opacity, (0.1f, 0), (ListSeconds, 1));
        // Hero, Title and Rays are not in this list, so the clip leaves them showing with the
        // results.
        foreach (var piece in Props.Concat(["Grade", "Skip", "Next"]))
            clip.Hold(piece, Channel.Active, 0);
        return clip;
    }
}

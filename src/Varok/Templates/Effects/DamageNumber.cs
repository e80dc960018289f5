namespace Varok.Templates.Effects;

/// <summary>
/// A number that pops up over a unit, rises and fades. It stays out of the pool for much longer than it shows, so its clip ends
/// by switching it off.
/// </summary>
public sealed class DamageNumber(SceneObject number) : Behaviour
{
    private const float Seconds = 0.6f;
    private const float FontSize = 38;
    private const float StartHeight = 1;

    /// <summary>How far from the middle a number may start, so that two at once can both be read.</summary>
    private const float Scatter = 0.28f;

    private static readonly AnimationSet Rise = new(new Clip("Rise", Seconds)
        .Key("Text", Channel.Scale, (0, 1), (0.06f, 1.35f, Ease.OutQuad), (0.2f, 1))
        .Key("Text", Channel.Y, (0, 0), (Seconds, 80, Ease.OutCubic))
        .Key("Text", Channel.Opacity, (0.4f, 1), (Seconds, 0))
        .Show("", 0, Seconds));

    public static SceneObject Build()
    {
        var label = Kit.Text("", FontSize, 5 * FontSize).Coloured(Tone.Gold.Light);
        var number = new SceneObject("Number", label.Owner).Scaled(1 / Sprite.ArtUnitsPerWorldUnit).With(new Animator(Rise));
        return new SceneObject("Damage", number).With(new UIDamageText { damageText = label }, new DamageNumber(number));
    }

    protected override void Enabled()
    {
        number.LocalPosition = (new Vector2(0, StartHeight) + Rng.Cosmetic.InsideUnitCircle() * Scatter).WithZ(0);
        number.IsActive = true;
    }
}

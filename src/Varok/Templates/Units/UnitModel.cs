namespace Varok.Templates.Units;

/// <summary>A unit's animated cut-out. The unit mirrors its root to face left, so no clip touches that object.</summary>
public static class UnitModel
{
    private const float BossReachFactor = 1.4f;

    private static readonly AnimationSet Breeze = new(GaitClips.Breeze());

    /// <summary>The model and, for a shooter, the point on it that shots start from.</summary>
    public static (SceneObject Model, SceneObject? Muzzle) Build(UnitDesign design)
    {
        var figure = design.Drawing.Assemble(Limb.Figure);
        var shadow = figure.Child(Limb.Shadow)!;
        shadow.SetParent(null);
        var muzzle = design.Attack is { IsMelee: false } ? AddMuzzle(figure, design.Drawing.Point("muzzle")!.Value) : null;

        // Whatever must not start over with each change of state has an animator of its own.
        var stand = new SceneObject("Stand", figure).With(new GroundShadow(shadow.Get<SpriteView>().Sprite!));
        if (design.IsBuilding)
            stand.With(new Animator(Breeze));
        else if (design.Side == Side.Hero)
            stand.Entering();

        if (design.IsBuilding && figure.Child(Limb.Weapon) is { } weapon)
            figure.Add(new SceneObject("Mount", weapon).With(new Swivel()));

        var model = new SceneObject("Model").With(new Animator(design.Animations), new AnimationLink());
        if (design.Attack is { IsMelee: true } attack)
            model.Add(Blow(design, attack));
        return (model.Add(new SceneObject("Size", stand).Scaled(design.Scale)), muzzle);
    }

    private static SceneObject AddMuzzle(SceneObject figure, Vector2 point)
    {
        var holder = figure.Child(Limb.Weapon) ?? figure.Child(Limb.Head)!;
        var muzzle = new SceneObject("Muzzle") { LocalPosition = point.WithZ(0) - holder.LocalPosition };
        holder.Add(muzzle);
        return muzzle;
    }

    /// <summary>
    /// The trigger lies on the ground, where the bodies are. It also covers the unit's flanks, since a unit may stop above or
    /// below its target, and reaches far enough ahead for one that was knocked back during the wind-up.
    /// </summary>
    private static SceneObject Blow(UnitDesign design, AttackStyle attack)
    {
        var reach = attack.Reach * (design.Side == Side.Boss ? BossReachFactor : 1);
        var trigger = new CircleCollider
        {
            Radius = reach,
            Offset = new Vector2(reach / 2, 0),
            IsTrigger = true,
            ContactMask = GameConfig.UnitLayerMask,
        };

        var blow = new SceneObject(Limb.Blow).With(trigger, new SwordAttackChecker()).Hidden();
        var height = design.Height * design.Scale;
        if (attack.Streak is { } streak)
            blow.Add(Art.View($"Effects/{streak}").At(0.64f * height, 0.46f * height).Scaled(0.75f * height));
        return blow;
    }
}

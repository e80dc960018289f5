namespace Varok.Templates.Units;

/// <summary>A row of the <see cref="Roster"/>. The name is that of the drawing, and the radius that of the body.</summary>
public sealed record UnitDesign(string Name, Side Side, AttackStyle? Attack, Gait Gait, float Radius = 0.3f)
{
    public string Key => $"Unit/{Name}";

    public Drawing Drawing => Art.Drawing($"Units/{Name}");

    /// <summary>Of the drawing, in world units. Bobs and lunges grow with it.</summary>
    public float Height => -Drawing.Whole.Frame.Top / Sprite.ArtUnitsPerWorldUnit;

    /// <summary>Heroes come in dozens, so the tall ones are shown smaller than drawn, though still the taller.</summary>
    public float Scale => Side == Side.Hero && !IsBuilding ? MathF.Min(1, MathF.Sqrt(1 / Height)) : 1;

    public bool IsBuilding => Gait == Gait.None;

    /// <summary>Shared by all clones.</summary>
    public AnimationSet Animations => field ??= new AnimationSet(
        GaitClips.Idle("Idle", this, seconds: 1.8f),
        GaitClips.Walk(this),
        Attack?.ToClip(Height) ?? new Clip("Attack", 1),
        GaitClips.Idle("AttackIdle", this, seconds: 0.9f));
}

namespace Varok.Templates.Units;

/// <summary>A row of the <see cref="Roster"/>. The name is that of the drawing, and the radius that of the body.</summary>
public sealed record UnitDesign(string Name, Side Side, AttackStyle? Attack, Gait Gait, float Radius = 0.3f)
{
    public string Key => $"Unit/{Name}";

    public Drawing Drawing => Art.Drawing($"Units/{Name}");

    /// <summary>In world units. Bobs and lunges grow with it.</summary>
    public float Height => -Drawing.Whole.Frame.Top / Sprite.ArtUnitsPerWorldUnit;

    public bool IsBuilding => Gait == Gait.None;

    /// <summary>Shared by all clones.</summary>
    public AnimationSet Animations => field ??= new AnimationSet(
        GaitClips.Idle("Idle", this, seconds: 1.8f),
        GaitClips.Walk(this),
        Attack?.ToClip(Height) ?? new Clip("Attack", 1),
        GaitClips.Idle("AttackIdle", this, seconds: 0.9f));
}

namespace Varok.DevTools.Trials.Missiles;

/// <summary>Lobs a missile from one object to another at the press of a button.</summary>
public sealed class MissileTest : Behaviour
{
    private const float JumpSpeed = 2;
    private const float Gravity = -20;

    public required SceneObject srcObj { get; init; }
    public required SceneObject dstObj { get; init; }
    public required Template gravityMissile { get; init; }
    public required Button button { get; init; }
    public Template? missile01 { get; init; }

    public void Shoot() => Pool.Spawn<GravityMissileTest>(gravityMissile, srcObj).Shoot(dstObj.Position, JumpSpeed, Gravity);

    protected override void Created() => button.AddListener(Shoot);
}

namespace Varok.Templates.Units;

/// <summary>Turns the weapon of a building, which cannot turn itself, to the side that its target is on.</summary>
public sealed class Swivel : Behaviour
{
    private MBaseObj building = null!;

    protected override void Created() => building = Owner.FindAbove<MBaseObj>()!;

    protected override void LateFrame()
    {
        if (building is { State: MBaseObj.FSMStates.Attack, Target: { } target })
            Owner.LocalScale = new Vector3(target.Position.X < building.Position.X ? -1 : 1, 1, 1);
    }
}

namespace Varok.Templates.Units;

/// <summary>Leaves an effect where a unit of the party falls. The rules give only enemies one.</summary>
public sealed class PartingSmoke(MBaseObj unit, Template effect) : Behaviour
{
    protected override void Disabled()
    {
        // A model in a menu still holds the record of its last battle.
        if (unit.State is MBaseObj.FSMStates.PrevIdle or MBaseObj.FSMStates.End || unit.UnitData.hp > 0)
            return;

        var smoke = Pool.Spawn<EffectFeedback>(effect, position: Position);
        smoke.SetData(() => Pool.Return(smoke.Owner));
    }
}

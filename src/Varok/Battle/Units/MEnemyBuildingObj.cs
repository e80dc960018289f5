namespace Varok.Battle.Units;

/// <summary>A building of the kingdom. It never turns to face anyone, and the player's tap does not startle it.</summary>
public sealed class MEnemyBuildingObj : MEnemyObj
{
    public override void DoUserSkillReact()
    {
    }

    protected override void FlipRenderers(bool _value)
    {
    }
}

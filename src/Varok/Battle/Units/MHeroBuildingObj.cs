namespace Varok.Battle.Units;

/// <summary>A building on the party's side. It never turns to face anyone.</summary>
public sealed class MHeroBuildingObj : MHeroObj
{
    protected override void FlipRenderers(bool _value)
    {
    }
}

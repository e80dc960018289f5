namespace Varok.Battle.Units;

/// <summary>Something that can be hit.</summary>
public interface Damageable
{
    void GetDamaged(AttackData _attackData);

    bool IsEnemy();
}

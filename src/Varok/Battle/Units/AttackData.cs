namespace Varok.Battle.Units;

/// <summary>What one hit carries. The attacker's table id and grade name the row with its effects.</summary>
public sealed record AttackData(int attackerUID, int attackerTID, int damage, int grade, bool attackToEnemy)
{
    public static AttackData From(UnitBattleData attacker) =>
        new(attacker.battleUID, attacker.tid, attacker.attackDamage, attacker.grade, !attacker.IsEnemy);
}

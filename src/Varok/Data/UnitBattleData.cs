namespace Varok.Data;

/// <summary>A unit on the field. Its hp falls as it is hit, and its uid is that of the owned hero it copies, or -1.</summary>
public sealed class UnitBattleData : UnitData
{
    public int killCount;
    public bool isDead;
    public int battleUID;
    public int attackDamage;

    /// <summary>The power rate scales the grade's hit points and damage, in percent.</summary>
    public static UnitBattleData Create(int battleUID, int uid, int tid, int grade, int count, bool isEnemy, int powerRate)
    {
        var unit = new UnitBattleData { uid = uid, tid = tid, grade = grade, count = count, IsEnemy = isEnemy };
        unit.battleUID = battleUID;
        unit.UpdateRefData();
        var row = unit.refUnitGradeData ?? throw new KeyNotFoundException($"UnitGradeInfo has no grade {grade} of unit {tid}.");
        unit.hp = Scale(row.hp, powerRate);
        unit.attackDamage = Scale(row.attackdmg, powerRate);
        return unit;
    }

    private static int Scale(long value, int percent) => (int)(value * percent * 0.01f);
}

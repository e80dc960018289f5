namespace Varok.Data;

/// <summary>An owned hero. The fields are saved; the links to its table rows are not.</summary>
public class UnitData
{
    public int uid;

    /// <summary>The id of its <see cref="DataManager.Unitinfo"/> row.</summary>
    public int tid;

    public bool IsEnemy;
    public int hp;
    public int grade;

    /// <summary>The copies owned, which upgrades use up.</summary>
    public int count;

    /// <summary>Null unless <see cref="HasRows"/>.</summary>
    public DataManager.Unitinfo refData { get; private set; } = null!;

    /// <inheritdoc cref="refData"/>
    public DataManager.UnitGradeInfo refUnitGradeData { get; private set; } = null!;

    /// <summary>False for a saved hero that the tables no longer have. <see cref="UserData"/> passes over such heroes.</summary>
    public bool HasRows => refData is not null && refUnitGradeData is not null;

    public bool IsMaxGrade => !HasRows || grade >= refData.maxgrade;

    public static UnitData Create(int uid, int tid, int grade, int count, bool isEnemy)
    {
        var unit = new UnitData { uid = uid, tid = tid, grade = grade, count = count, IsEnemy = isEnemy };
        unit.UpdateRefData();
        unit.hp = unit.refUnitGradeData?.hp ?? 0;
        return unit;
    }

    public void UpdateRefData()
    {
        refData = DataManager.Instance.GetUnitinfoData(tid)!;
        refUnitGradeData = DataManager.Instance.GetUnitGrade(tid, grade)!;
    }
}

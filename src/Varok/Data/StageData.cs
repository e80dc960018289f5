namespace Varok.Data;

/// <summary>A cleared stage. The fields are saved; the link to its table row is not.</summary>
public sealed class StageData
{
    public int stageID;

    /// <summary>Always false: having a record is what makes a stage cleared.</summary>
    public bool clear;

    /// <summary>When the stage's gold can next be harvested.</summary>
    public ReactiveValue<long> goldharvestTime = new(0);

    /// <summary>Null unless <see cref="HasRow"/>.</summary>
    public DataManager.StageInfo refData { get; private set; } = null!;

    /// <summary>False for a saved stage that the table no longer has. <see cref="UserData"/> passes over such stages.</summary>
    public bool HasRow => refData is not null;

    public static StageData Create(int stageID)
    {
        var stage = new StageData { stageID = stageID };
        stage.UpdateRefData();
        stage.GenerateharvestTime();
        return stage;
    }

    public void UpdateRefData() => refData = DataManager.Instance.GetStageInfoData(stageID)!;

    public void GenerateharvestTime() => goldharvestTime.Value = GameTime.Get() + refData.goldproductterm;
}

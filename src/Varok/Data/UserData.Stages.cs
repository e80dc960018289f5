namespace Varok.Data;

// Progress on the world map.
public sealed partial class UserData
{
    /// <summary>The cleared stages that the table knows. Any others stay in the save, for the day their rows come back.</summary>
    public IEnumerable<StageData> ClearedStages => LocalData.StageClearDic.Values.Where(stage => stage.HasRow);

    public bool IsWaveStage => IsWaveStageID(PlayingStage);

    /// <summary>Clearing a stage again changes nothing, not even its harvest time.</summary>
    public void ClearStage(int stage)
    {
        if (!LocalData.StageClearDic.ContainsKey(stage))
            LocalData.StageClearDic.Add(stage, StageData.Create(stage));
    }

    public StageData? GetStageData(int stageID) =>
        LocalData.StageClearDic.GetValueOrDefault(stageID) is { HasRow: true } stage ? stage : null;

    public StageStatus GetStageStatus(int stageID)
    {
        var cleared = LocalData.StageClearDic;
        var row = DataManager.Instance.GetStageInfoData(stageID);
        if (row is null || (row.priorstageid != 0 && !cleared.ContainsKey(row.priorstageid)))
            return StageStatus.Lock;
        return cleared.ContainsKey(stageID) ? StageStatus.Occupation : StageStatus.Normal;
    }

    /// <summary>The highest cleared stage of the campaign, or 1 when there is none.</summary>
    public int GetLatestStage() =>
        ClearedStages.Select(stage => stage.stageID).Where(id => !IsWaveStageID(id)).DefaultIfEmpty(1).Max();

    public static bool IsWaveStageID(int stageID) => stageID is GameConfig.WaveStageID_01 or GameConfig.WaveStageID_02;
}

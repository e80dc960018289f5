namespace Varok.Battle.Map;

/// <summary>A decoration that appears when its stage has been conquered.</summary>
public sealed class WorldMapStageObj : Behaviour
{
    public required int stageID { get; init; }

    public int StageID => stageID;

    public void UpdateData() => this.SetActive(UserData.Instance.GetStageStatus(stageID) == StageStatus.Occupation);
}

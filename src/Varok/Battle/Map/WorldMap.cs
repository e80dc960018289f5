namespace Varok.Battle.Map;

/// <summary>The root of the world map, which keeps everything on it showing how far the conquest has come.</summary>
public sealed class WorldMap : Behaviour
{
    public const int NoStage = -1;

    private List<WorldMapTileObj> tileLists = [];
    private List<WorldMapStageObj> stageObjLists = [];
    private Dictionary<int, WorldMapStageSlot> stageDic = [];

    public void InitWorld() => UpdateWorld();

    public void UpdateWorld()
    {
        tileLists.ForEach(tile => tile.UpdateData());
        foreach (var slot in stageDic.Values)
            slot.UpdateData();
        stageObjLists.ForEach(decoration => decoration.UpdateData());
    }

    public void SelectStage(int _stage)
    {
        foreach (var slot in stageDic.Values)
            slot.SetSelected(slot.stage == _stage);
    }

    /// <summary>The slot of the stage to play next, or of the last one conquered when there is none.</summary>
    public SceneObject? GetCurrStageObj()
    {
        var latest = UserData.Instance.GetLatestStage();
        var next = latest + 1;
        var canPlayNext = DataManager.Instance.GetStageInfoData(next) is not null
            && UserData.Instance.GetStageStatus(next) != StageStatus.Lock;
        return GetStageSlotObj(canPlayNext ? next : latest)?.Owner;
    }

    public WorldMapStageSlot? GetStageSlotObj(int _stageID)
    {
        if (!stageDic.TryGetValue(_stageID, out var slot))
            Log.Error($"Stage {_stageID} has no slot on the world map");
        return slot;
    }

    protected override void Created()
    {
        tileLists = [.. Owner.AllBelow<WorldMapTileObj>()];
        stageObjLists = [.. Owner.AllBelow<WorldMapStageObj>(includeInactive: true)];
        stageDic = Owner.AllBelow<WorldMapStageSlot>().ToDictionary(slot => slot.stage);
    }
}

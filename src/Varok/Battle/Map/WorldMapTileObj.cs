/*
 * Switches a tile's three looks to match the status that UserData holds for its stage. It does not
 * watch for changes, so UpdateData must be called again after the status changes; a status without
 * a look here hides all three.
 */
namespace Varok.Battle.Map;

/// <summary>A piece of land with a look for each status of its stage.</summary>
public sealed class WorldMapTileObj : Behaviour
{
    public required SceneObject defaultObject { get; init; }
    public required SceneObject lockObject { get; init; }
    public required SceneObject occupationObject { get; init; }
    public required int stageID { get; init; }

    public int StageID => stageID;

    public void UpdateData()
    {
        var status = UserData.Instance.GetStageStatus(stageID);
        defaultObject.IsActive = status == StageStatus.Normal;
        lockObject.IsActive = status == StageStatus.Lock;
        occupationObject.IsActive = status == StageStatus.Occupation;
    }
}

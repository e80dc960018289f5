/*
 * Borrows one cell from the pool for each wave stage whenever the tab is shown, and returns them
 * when it is hidden, so challengeCellList holds just the cells on loan. Each start button keeps
 * the stage of its own round of the loop.
 */
namespace Varok.UI.Panels;

/// <summary>The tab that lists the two wave stages.</summary>
public sealed class UIPanelChallenge : Behaviour
{
    private readonly List<UIChallengeCell> challengeCellList = [];

    public required ScrollView scrollRect { get; init; }
    public required Template cellPrefab { get; init; }

    public void ClearCell() => challengeCellList.ReturnToPool();

    protected override void Enabled()
    {
        foreach (var stageID in new[] { GameConfig.WaveStageID_01, GameConfig.WaveStageID_02 })
        {
            var cell = Pool.Spawn<UIChallengeCell>(cellPrefab, scrollRect.Content);
            cell.SetData(stageID, () => MGameManager.Instance.StartWaveStage(stageID));
            challengeCellList.Add(cell);
        }

        scrollRect.VerticalPosition = 1;
    }

    protected override void Disabled() => ClearCell();
}

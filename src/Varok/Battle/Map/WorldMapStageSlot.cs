/*
 * Shows one stage by its status and, while that is Occupation, runs the wait for its gold.
 * UpdateData sets the looks and calls CheckGoldHarvest, which launches CountDown; a later change
 * of the harvest time runs the check afresh. The watch on that time and the countdown share one
 * token, renewed at each check, so that an old run does not go on beside the new one.
 */
using System.Reactive.Linq;

namespace Varok.Battle.Map;

/// <summary>A stage on the world map. Once conquered it counts down to its next gold harvest.</summary>
public sealed class WorldMapStageSlot : Behaviour
{
    private const int RefreshMilliseconds = 1000;

    private CancellationTokenSource? goldHarvestCTS;

    public required SceneObject defaultObject { get; init; }
    public required SceneObject lockObject { get; init; }
    public required SceneObject battleObject { get; init; }
    public required SceneObject occupationObject { get; init; }
    public required SceneObject selectedMark { get; init; }
    public required Slider goldProgressBar { get; init; }
    public required Button harvestButton { get; init; }
    public required Label harvestGoldText { get; init; }

    /// <summary>Where the camera goes for this stage. It must lie inside the map's bounds, or the camera never arrives.</summary>
    public required SceneObject CameraPivot { get; init; }

    public required int stage { get; init; }

    public void SetSelected(bool _value) => selectedMark.IsActive = _value;

    public void UpdateData()
    {
        var status = UserData.Instance.GetStageStatus(stage);
        defaultObject.IsActive = battleObject.IsActive = status == StageStatus.Normal;
        lockObject.IsActive = status == StageStatus.Lock;
        occupationObject.IsActive = status == StageStatus.Occupation;
        goldProgressBar.SetActive(status == StageStatus.Occupation);
        harvestButton.SetActive(false);
        if (status == StageStatus.Occupation)
            CheckGoldHarvest();
    }

    protected override void Created()
    {
        SetSelected(false);
        harvestButton.AddListener(() => MGameManager.Instance.CheckStageGold(stage, Position));
    }

    /// <summary>
    /// Ends the wait while the slot is off; UpdateData has to run again to resume it.
    /// </summary>
    protected override void Disabled() => goldHarvestCTS?.Cancel();

    protected override void Destroyed() => UtilExtension.Discard(ref goldHarvestCTS);

    private void CheckGoldHarvest()
    {
        if (UserData.Instance.GetStageData(stage) is not { } stageData)
        {
            Log.Error("stageData == null");
            return;
        }

        var token = UtilExtension.Renew(ref goldHarvestCTS);
        // Skip drops the first value: delivered on subscribing, it would make this method call
        // itself without end.
        stageData.goldharvestTime.Skip(1).Subscribe(_ => CheckGoldHarvest()).BindTo(token);
        harvestGoldText.Text = stageData.refData.goldproductamount.Digits();
        CountDown(stageData, token).Forget();
    }

    private async Task CountDown(StageData stageData, CancellationToken token)
    {
        var term = stageData.refData.goldproductterm;
        // A harvest time already past skips the loop, so the button appears without a wait.
        while (GameTime.Get() < stageData.goldharvestTime.Value)
        {
            ShowHarvest(isDue: false);
            // The share of the term gone by: with a term of 100 and a harvest at 1000, time 950
            // gives (950 + 100 - 1000) / 100 = 0.5. The cast precedes the division to keep the
            // fraction.
            goldProgressBar.Value = (float)(GameTime.Get() + term - stageData.goldharvestTime.Value) / term;
            await Wait.Milliseconds(RefreshMilliseconds, token);
        }

        ShowHarvest(isDue: true);
    }

    private void ShowHarvest(bool isDue)
    {
        goldProgressBar.SetActive(!isDue);
        harvestButton.SetActive(isDue);
    }
}

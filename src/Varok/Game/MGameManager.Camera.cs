namespace Varok.Game;

// Where the camera is sent: the boss intro, the party, and the world map's current stage.
public sealed partial class MGameManager
{
    /// <summary>Real seconds after which the camera returns to the first living hero.</summary>
    private const float RefollowSeconds = 2;

    // The auto-follow loop, which keeps the camera on the party in battle. These three fields are all of its state, and only
    // StopFollowCamera, DisposeCTS, Destroyed and the methods at the end of this file touch them.
    // - It runs from the party's spawning (StartFollowCamera) to the end of the battle, when DisposeCTS cancels it.
    // - It chooses the first living hero at once, and again whenever cameraFollowTime, in real seconds, reaches 2.
    // - It is held, and chooses nobody, while the camera follows a unit that the player has tapped (HoldFollowCamera).
    // - A free camera (FreeCamera: a drag, or a tap on the ground or an enemy) lets it choose again 2 s later, and the death of
    //   the tapped unit under the camera at once (ResumeFollowCamera).
    private CancellationTokenSource? followCameraCts;
    private float cameraFollowTime;
    private bool isFollowLoopHeld;

    public void FollowToCurrStage()
    {
        if (worldMap.GetCurrStageObj() is { } slot)
            GlideTo(slot);
    }

    /// <summary>Gives the camera the world map's zoom and bounds, and sends it to the current stage.</summary>
    public void FrameWorldMap()
    {
        cameraManager.SetZoomAndSize(
            GameConfig.WorldMapDefaultZoomSize, GameConfig.WorldMapZoomMin, GameConfig.WorldMapZoomMax,
            GameConfig.WorldMapSizeMinX, GameConfig.WorldMapSizeMaxX, GameConfig.WorldMapSizeMinY, GameConfig.WorldMapSizeMaxY);

        // The sea is the camera's background, so it goes on for ever.
        cameraManager.SetPanLimit(SKRect.Empty);
        FollowToCurrStage();
    }

    public void StopFollowCamera() => followCameraCts?.Cancel();

    private void GlideTo(SceneObject target, Action? onArrival = null) =>
        cameraManager.SetFollowObject(target, GameConfig.normalTargetDragSpeed, _targetAction: onArrival);

    /// <summary>Puts the camera on a point of the stage, with the stage's zoom and bounds.</summary>
    private void FrameStage(Vector3 centre) => FrameStage(Stage, centre);

    private void FrameStage(StageObject stage, Vector3 centre)
    {
        // It may still be following a hero of the last battle, or gliding across the world map.
        cameraManager.CancelFollowTarget();
        cameraManager.SetPosition(centre);
        cameraManager.SetZoomAndSize(
            stage.DefaultZoomSize, stage.ZoomMin, stage.ZoomMax, stage.SizeMinX, stage.SizeMaxX, stage.SizeMinY, stage.SizeMaxY);
        cameraManager.SetPanLimit(stage.Ground);
    }

    /// <summary>
    /// Frames a stage behind the loading screen where it opens: on the boss, where the intro starts, or on the party. What is
    /// painted meanwhile is then what the player first sees, and the first frame has nothing to paint at another size.
    /// </summary>
    private void FrameOpening(StageObject stage, bool isWaveStage)
    {
        var boss = FindBoss(stage);
        var start = isWaveStage ? stage.heroSpawnPos.Position : (boss?.Owner ?? stage.heroSpawnPos).Position + stage.FollowOffset;
        FrameStage(stage, start);
    }

    /// <summary>The boss intro: from the boss to the party's spawn point, unless a touch cuts it short.</summary>
    private async Task ShowStageAround(CancellationToken token)
    {
        var partyView = Stage.heroSpawnPos.Position + Stage.FollowOffset;
        if (GetEnemyObj(enemyBossUID) is not { } boss)
        {
            FrameStage(partyView);
            return;
        }

        var ended = new TaskCompletionSource();
        FrameStage(boss.Position + Stage.FollowOffset);
        Popups.Show<TouchPopup>(() =>
        {
            cameraManager.CancelFollowTarget();
            ended.TrySetResult();
        });
        cameraManager.SetFollowObject(
            Stage.heroSpawnPos, GameConfig.normalTargetDragSpeed, _keepFollow: false, Stage.FollowOffset,
            () => ended.TrySetResult(), _isUniVelocity: true);
        await ended.Task;
        token.ThrowIfCancellationRequested();

        // After a glide that arrived, nothing is left to skip, and the popup would swallow the next tap. Its closing action
        // drops the camera's follow, which the arrival has ended already, as a touch would have.
        Popups.Hide<TouchPopup>();
        cameraManager.SetPosition(partyView);
    }

    /// <summary>Follows the first living hero at once, and again every 2 s of real time while it is not held.</summary>
    private async Task StartFollowCamera()
    {
        var token = UtilExtension.Renew(ref followCameraCts);
        isFollowLoopHeld = false;

        // A frame first: until the party starts to spawn, the list still holds the last stage's heroes.
        await Wait.NextFrame(token);
        await Wait.Until(() => heroUIDOrder.Count > 0, token);
        for (cameraFollowTime = RefollowSeconds; ; cameraFollowTime += Time.UnscaledDelta)
        {
            if (cameraFollowTime >= RefollowSeconds && !isFollowLoopHeld)
            {
                cameraFollowTime = 0;
                if (GetFirstCameraTarget() is { } hero)
                    FollowUnit(hero, whenItDies: cameraManager.CancelFollowTarget);
            }

            await Wait.NextFrame(token);
        }
    }

    /// <summary>Keeps the loop from choosing while the camera is on a unit that the player has tapped.</summary>
    private void HoldFollowCamera() => isFollowLoopHeld = true;

    /// <summary>Lets the loop choose the first living hero in its next frame.</summary>
    private void ResumeFollowCamera() => (isFollowLoopHeld, cameraFollowTime) = (false, RefollowSeconds);

    /// <summary>Leaves the camera to the player until the loop chooses again, 2 s of real time later.</summary>
    private void FreeCamera()
    {
        cameraManager.CancelFollowTarget();
        (isFollowLoopHeld, cameraFollowTime) = (false, 0);
    }

    private MHeroObj? GetFirstCameraTarget() =>
        heroUIDOrder.Where(uid => !User.isBattleHeroDead(uid)).Select(GetHeroObj).FirstOrDefault();

    /// <summary>Selects a unit and follows it. The action runs only if the camera is still on the unit when it dies.</summary>
    private void FollowUnit(MBaseObj unit, Action whenItDies)
    {
        unit.SetSelected(true);
        cameraManager.SetFollowObject(unit.Owner, GameConfig.unitTargetDragSpeed, _keepFollow: true, Stage.FollowOffset);
        unit.SetDeadAction(() =>
        {
            if (cameraManager.FollowTarget == unit.Owner)
                whenItDies();
        });
    }
}

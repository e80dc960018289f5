/*
 * Starts a stage in two parts: BeginStageStart runs at once, taking the input lock, renewing the
 * token sources and switching the screen, and then RunStage or RunWaveStage loads the prefab,
 * spawns the heroes and sets InGame. The ways out differ in what they find. RestartStage,
 * ExitStage and GotoIntro leave a battle that may still run, so they cancel its tasks and remove
 * the stage through AbandonStage. RetryStage, NextStage and BackToWorld expect that to have been
 * done, as the result popup does with EndBattle and RemoveStage.
 */
using GameState = Varok.Foundation.GameConfig.GameState;

namespace Varok.Game;

// A stage's life: starting it, removing it, and the ways on from it.
public sealed partial class MGameManager
{
    /// <summary>The <see cref="DataManager.VarokSay"/> row that opens every battle.</summary>
    private const int OpeningLine = 2;

    private AssetHandle<SceneObject>? currStageOpHandler;

    /// <summary>
    /// BeginStageStart is an argument, so it has run before RunStage reads stageCts.
    /// </summary>
    public void StartStage(int _stageID) => RunStage(_stageID, BeginStageStart()).Forget();

    public void StartWaveStage(int _stageID)
    {
        waveSpawnFinished = false;
        User.PlayingStage = _stageID;
        RunWaveStage(_stageID, BeginStageStart()).Forget();
    }

    public void SetIngameUI()
    {
        mainUI.SetActive(false);
        mainUI.HideStageInfo();
        ingameUI.SetActive(true);
        worldMap.SelectStage(WorldMap.NoStage);
    }

    public void SetWorldUI()
    {
        mainUI.SetActive(true);
        ingameUI.SetActive(false);
    }

    public void SetStageUI(CancellationTokenSource _cts)
    {
        ingameUI.SetData(GameTime.Get() + StageRow(User.PlayingStage).stagecleartime, _cts);
        ingameUI.ShowVarokTalk(OpeningLine);
    }

    /// <summary>Takes away the stage and everything on it. It neither cancels the stage's tasks nor changes the state.</summary>
    public void RemoveStage()
    {
        if (currStageOpHandler?.Result is { } stage && !Catalogue.ReleaseInstance(stage))
            stage.Destroy();

        // The loops run over copies, because each pass takes a record out of the collection being
        // listed.
        foreach (var record in User.HeroRecords.Reverse().ToList())
            RemoveBattleHero(record.battleUID);
        foreach (var record in User.EnemyRecords.Reverse().ToList())
            RemoveEnemy(record.battleUID);
        // Catches what is still out, such as spawned enemies, which RemoveEnemy only unregisters,
        // and effects and soul coins.
        Pool.ReturnAll();
    }

    public void RestartStage()
    {
        AbandonStage();
        RetryStage();
    }

    public void RetryStage()
    {
        if (CheckStamina())
            StartAnyStage(User.PlayingStage);
    }

    public void NextStage()
    {
        // Checked before the stamina, so that after the last stage the player hears of the missing
        // stage and not of stamina.
        if (Tables.GetStageInfoData(User.PlayingStage + 1) is null)
            Popups.ShowSystemOneBtnPopup("There is no Stage");
        else if (CheckStamina())
            StartAnyStage(User.PlayingStage + 1);
    }

    public void ExitStage()
    {
        AbandonStage();
        BackToWorld();
    }

    public void GotoIntro()
    {
        AbandonStage();
        Scene.LoadAsync("Intro").Forget();
    }

    public void BackToWorld()
    {
        gameState = GameState.MainUI;
        SetWorldUI();
        cameraManager.CancelFollowTarget();
        worldMap.SetActive(true);
        worldMap.UpdateWorld();
        FrameWorldMap();
        InitWorldGameSpeed();
        if (!PlayNextTutorial())
            OfferReturnRewards().Forget();
    }

    /// <summary>Whether the stamina covers another start. When it does not, the player is told so.</summary>
    public bool CheckStamina()
    {
        var isEnough = Profile.Stamina.Value >= Config.StageStartCost;
        if (!isEnough)
            Popups.ShowSystemOneBtnPopup("Not enough Stamina");
        return isEnough;
    }

    private static DataManager.StageInfo StageRow(int stageID) =>
        Tables.GetStageInfoData(stageID) ?? throw new KeyNotFoundException($"There is no stage {stageID}.");

    private static void InitInGameSpeed() => Time.Scale = User.GameSpeed;

    private static void InitWorldGameSpeed() => Time.Scale = 1;

    private void AbandonStage()
    {
        // Cancelled first, so that no spawning task puts a unit on a stage that is being removed.
        DisposeCTS();
        RemoveStage();
    }

    private void StartAnyStage(int stageID)
    {
        if (UserData.IsWaveStageID(stageID))
            StartWaveStage(stageID);
        else
            StartStage(stageID);
    }

    /// <summary>Takes the input lock, which the start task gives back, and returns the task of the loading animation.</summary>
    private Task BeginStageStart()
    {
        InputLock.AddLock();
        gameState = GameState.InGame_SpawningHero;
        UtilExtension.Renew(ref stageCts);
        UtilExtension.Renew(ref timerCts);
        User.AcquireSoul.Value = 0;
        SetIngameUI();
        var loading = ingameUI.StartLoadingUI();
        currStageObj?.Owner.Destroy();
        worldMap.SetActive(false);
        return loading;
    }

    private async Task RunStage(int stageID, Task loading)
    {
        var token = stageCts!.Token;
        var isLoaded = await LoadStage(stageID, loading);
        InputLock.RemoveLock();
        if (!isLoaded)
            return;

        await ShowStageAround(token);
        StartFollowCamera().Forget();
        // Paid only once the stage is up, so a failed load costs nothing.
        ConsumeStamina(Config.StageStartCost);
        await SpawnAllHero();
        gameState = GameState.InGame;
    }

    private async Task RunWaveStage(int stageID, Task loading)
    {
        try
        {
            if (!await LoadStage(stageID, loading))
                return;

            FrameStage(Stage.heroSpawnPos.Position);
            StartFollowCamera().Forget();
            await SpawnAllHero();
            StartEnemyWave().Forget();
            gameState = GameState.InGame;
        }
        finally
        {
            // Reached also when loading fails or the spawning is cut short, so the lock is not
            // left behind.
            InputLock.RemoveLock();
        }
    }

    /// <summary>
    /// Puts the stage up behind the loading screen and starts its clock. A failure leads back to the world map.
    /// </summary>
    private async Task<bool> LoadStage(int stageID, Task loading)
    {
        try
        {
            currStageOpHandler = Catalogue.Instantiate(StageRow(stageID).prefabname, objRoot, Vector3.Zero);
            var stage = await currStageOpHandler.Task;
            // The kind comes from stageID, as User.PlayingStage may still name the previous stage
            // here.
            FrameOpening(stage.Get<StageObject>(), UserData.IsWaveStageID(stageID));
            await loading;
            // The loading animation is over by now. The order below matters: SetStageUI reads
            // User.PlayingStage, and InitEnemies reads Stage, which throws while currStageObj is
            // null.
            currStageObj = stage.Get<StageObject>();
            User.PlayingStage = stageID;
            ingameUI.EndLoadingUI();
            SetStageUI(timerCts!);
            InitEnemies();
            InitInGameSpeed();
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            ingameUI.EndLoadingUI();
            // Cancels the tokens, removes what got loaded and sets MainUI. A stageID without a
            // table row ends here too, through the exception from StageRow.
            ExitStage();
            Popups.ShowLocalizedMessage("stageLoadFailed");
            return false;
        }
    }

    private void RemoveBattleHero(int uid)
    {
        User.RemoveBattleHero(uid);
        // A hero killed in battle has left heroDic already, so it is not returned to the pool
        // twice.
        if (heroDic.Remove(uid, out var hero))
            Pool.Return(hero.Owner);
    }

    private void RemoveEnemy(int uid)
    {
        User.RemoveEnmey(uid);
        enemyDic.Remove(uid);
    }
}

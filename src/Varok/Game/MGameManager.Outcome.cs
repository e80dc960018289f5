/*
 * Takes the deaths of enemies and heroes and decides from them when a stage ends. Each death is
 * first recorded in User, then the scene object is dealt with, and the end condition differs
 * between wave stages and the others. A final kill sets BossDefeatEffect, which blocks further
 * deaths and a loss, and its effect calls WinStage when it is done. Wins and losses both pass
 * through EndBattle, which sets GameEnd and cancels the battle's tasks before the result popup
 * offers the ways on.
 */
using GameState = Varok.Foundation.GameConfig.GameState;

namespace Varok.Game;

// Kills, and the win or the loss that they lead to.
public sealed partial class MGameManager
{
    private const float FinalKillTimeScale = 0.3f;
    private const float LevelUpDelaySeconds = 1;

    public void WinStage()
    {
        if (!EndBattle())
            return;

        var rewards = Tables.GetStageRewards(User.PlayingStage);
        // Read before AddStageRewards, so that AnnounceLevelUp is handed the level from before the
        // rewards.
        var levelBefore = Profile.Level.Value;

        // The mark is set first, so that it is saved together with the rewards.
        User.ClearStage(User.PlayingStage);
        AddStageRewards(User.AcquireSoul.Value, rewards);
        ShowResult(isWin: true, rewards);
        AnnounceLevelUp(levelBefore, LevelUpDelaySeconds).Forget();
    }

    public void LoseStage()
    {
        // BossDefeatEffect is refused here and not in EndBattle, because WinStage itself arrives
        // in that state.
        if (gameState == GameState.BossDefeatEffect || !EndBattle())
            return;

        AddStageRewards(User.AcquireSoul.Value, []);
        ShowResult(isWin: false, []);
    }

    /// <summary>False when there is no battle left to end, so that a stage is won or lost only once.</summary>
    private bool EndBattle()
    {
        if (gameState is GameState.GameEnd or GameState.MainUI)
            return false;

        gameState = GameState.GameEnd;
        DisposeCTS();
        SetAllUnitEndState();
        return true;
    }

    private void SetAllUnitEndState()
    {
        foreach (var unit in heroDic.Values.Concat<MBaseObj>(enemyDic.Values))
            unit.SetEndState();
    }

    private void ShowResult(bool isWin, List<DataManager.StageRewardInfo> rewards)
    {
        Popups.Show<GameResultPopup>().SetData(isWin, rewards, Leave(BackToWorld), Leave(RetryStage), Leave(NextStage));

        Action Leave(Action next) => () =>
        {
            RemoveStage();
            next();
        };
    }

    private void KillEnemy(int _attackerUID, int _enemyUID)
    {
        if (IsBattleOver)
            return;

        User.KillEnemy(_attackerUID, _enemyUID);
        if (GetEnemyObj(_enemyUID) is not { } enemy)
            return;

        var path = enemy.UnitData.refData.deatheffect;
        var template = MResourceManager.Instance.GetBuildResource(path)
            ?? throw new KeyNotFoundException($"There is no effect \"{path}\".");
        var effect = Pool.Spawn<EffectFeedback>(template, objRoot, enemy.Position);
        // In a wave stage an empty field is not enough: with a further wave still to come, killing
        // the last enemy standing is an ordinary kill. Elsewhere only the boss counts, however
        // many others live.
        if (User.IsWaveStage ? waveSpawnFinished && User.GetAliveEnemyCount(atMost: 1) == 0 : _enemyUID == enemyBossUID)
        {
            PlayFinalKill(enemy, effect);
        }
        else
        {
            effect.SetData(() => Pool.Return(effect.Owner));
            DropSoul(enemy);
        }

        enemy.GetKilled();
        enemy.SetActive(false);
    }

    private void PlayFinalKill(MEnemyObj enemy, EffectFeedback effect)
    {
        gameState = GameState.BossDefeatEffect;
        DisposeCTS();
        Time.Scale = FinalKillTimeScale;
        InputLock.AddLock();
        cameraManager.SetFollowObject(enemy.Owner, GameConfig.unitTargetDragSpeed);
        SetAllUnitEndState();
        effect.SetData(() =>
        {
            Pool.Return(effect.Owner);
            // The effect may have moved the time scale through the action set below, so it is put
            // back here, and the lock given back, before the result popup needs input.
            Time.Scale = 1;
            InputLock.RemoveLock();
            WinStage();
        });
        effect.SetTimeScaleAction(scale => Time.Scale = scale);
    }

    private void DropSoul(MEnemyObj enemy)
    {
        var souls = enemy.UnitData.refUnitGradeData.dropsoulcnt;
        // AcquireSoul grows when Shoot calls back, not at the kill.
        Pool.Spawn<SoulRewardObj>(soulRewardPrefab, objRoot, enemy.Position)
            .Shoot(ingameUI.SoulTarget, () => User.AcquireSoul.Value += souls);
    }

    private void KillBattleHero(int _attackerUID, int _heroUID)
    {
        if (IsBattleOver)
            return;

        User.KillBattleHero(_attackerUID, _heroUID);
        var wasCastle = false;
        if (heroDic.Remove(_heroUID, out var hero))
        {
            wasCastle = hero.UnitData.tid == GameConfig.VarokCasleID;
            hero.GetKilled();
            Pool.Return(hero.Owner);
        }

        if (User.IsWaveStage ? wasCastle : User.isAllHeroDead())
            LoseStage();
        // A normal loss is logged too, since LoseStage has just set GameEnd.
        if (gameState != GameState.InGame)
            Log.Info("It is not a In GameState");
    }
}

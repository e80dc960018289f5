using GameState = Varok.Foundation.GameConfig.GameState;

namespace Varok.Game;

// What the taps and drags that the camera reports mean on the world map and in battle.
public sealed partial class MGameManager
{
    /// <summary>The unit whose grade row holds the radius, the damage and the effect of the player's own strike.</summary>
    private const int UserAttackTID = 10001;

    private const int UserAttackDamage = 10;

    private void OnTap()
    {
        if (gameState == GameState.MainUI)
            TapWorldMap(Controls.PointerPosition);
        else
            TapBattle(Controls.PointerPosition);
    }

    private void OnDragStart()
    {
        if (gameState == GameState.MainUI)
            mainUI.HideStageInfo();
        else
            FreeCamera();
    }

    private void TapWorldMap(Vector2 pointer)
    {
        if (cameraManager.TryGetRayCastObject(pointer, GameConfig.StageSlotLayerMask)?.Find<WorldMapStageSlot>() is { } slot)
        {
            GlideTo(slot.CameraPivot, () => OpenStageSlot(slot).Forget());
        }
        else if (cameraManager.TryGetRayCastObject(pointer, GameConfig.ShopRewardLayerMask) is not null)
        {
            CheckShipReward();
        }
        else
        {
            cameraManager.CancelFollowTarget();
            mainUI.HideStageInfo();
            worldMap.SelectStage(WorldMap.NoStage);
        }
    }

    private async Task OpenStageSlot(WorldMapStageSlot slot)
    {
        await Wait.NextFrame();

        // A challenge may have been started while the camera was on its way.
        if (gameState != GameState.MainUI)
            return;

        mainUI.ShowStageInfo(slot.stage, () => StartStage(slot.stage));
        worldMap.SelectStage(slot.stage);
        CheckStageGold(slot.stage, slot.Position);
    }

    private void TapBattle(Vector2 pointer)
    {
        if (cameraManager.TryGetRayCastObject(pointer, GameConfig.UnitLayerMask)?.Find<MBaseObj>() is { } unit && !unit.IsEnemy())
        {
            HoldFollowCamera();
            FollowUnit(unit, whenItDies: ResumeFollowCamera);
        }
        else
        {
            FreeCamera();
        }

        if (!User.IsOnTutorial())
            Strike(cameraManager.TryGetRayCastHitPoint(pointer, GameConfig.GroundLayerMask));
    }

    /// <summary>Where no ground was found, the strike reaches nobody and shows nothing, but the Varok answers.</summary>
    private void Strike(Vector3 point)
    {
        if (point.IsFinite())
        {
            var attackData = new AttackData(
                GameConfig.UserObjectUID, UserAttackTID, UserAttackDamage, grade: 1, attackToEnemy: true);
            ShowBoomEffect(attackData, point.XY());
            DoAreaAttack(attackData, point.XY());
        }

        ingameUI.ShowVarokTalk(InGameUI.RandomLine);
    }
}

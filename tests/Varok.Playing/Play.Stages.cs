namespace Varok.Playing;

// Getting into a battle step by step.
public sealed partial class Play
{
    /// <summary>Starts a normal stage from the map or a wave stage from its tab, and stops on the loading screen.</summary>
    public Play Start(int stage)
    {
        if (!UserData.IsWaveStageID(stage))
            return TapStage(stage).Press(Get<UIPanelStageInfo>().startBtn);

        OpenTab(MainUI.BottomTab.Event).Settle();
        return Press(Scene.FindAll<UIChallengeCell>().Single(cell => cell.StageID == stage).startButton);
    }

    /// <summary>Waits for the stage, taps its boss intro away if it has one, and plays on until the party stands.</summary>
    public Play SkipIntro()
    {
        RunUntil(() => Find<LoadingUI>() is null);
        if (Find<TouchPopup>() is not null)
            Click(Display.Size / 2);
        RunUntil(() => Manager.gameState > GameConfig.GameState.InGame_SpawningHero);
        return this;
    }
}

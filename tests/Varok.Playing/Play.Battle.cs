namespace Varok.Playing;

// Battles, from the world map to their result.
public sealed partial class Play
{
    private const int FastestSpeed = 4;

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

    /// <summary>Starts a normal stage from the world map, and sits through its intro until the party stands.</summary>
    public Play EnterStage(int stage)
    {
        Start(stage).RunUntil(() => Manager.gameState > GameConfig.GameState.InGame_SpawningHero);
        return this;
    }

    /// <summary>Plays any stage without a single strike, as fast as the HUD allows, and leaves the result open.</summary>
    public BattleOutcome Fight(int stage)
    {
        Start(stage);
        if (!UserData.IsWaveStageID(stage))
            Press(RunUntil<TouchPopup>().closeBtn!);

        RunUntil(() => User.HeroRecords.Count > 0);
        var start = Time.Now;
        while (User.GameSpeed < FastestSpeed && Manager.ingameUI.speedBtn is { IsRunning: true } speed)
        {
            // A challenge locks the input until the whole party stands.
            RunUntil(() => CanPress(speed));
            Click(speed.Owner);
        }

        RunUntil(() => Manager.gameState == GameConfig.GameState.GameEnd, withinSeconds: 300);
        var seconds = Time.Now - start;
        return new BattleOutcome(stage, User.BattlePower, RunUntil<GameResultPopup>().winObject.IsActive, seconds);
    }
}

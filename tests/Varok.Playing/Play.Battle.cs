namespace Varok.Playing;

// Whole battles, from the world map to their result.
public sealed partial class Play
{
    private const int FastestSpeed = 4;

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

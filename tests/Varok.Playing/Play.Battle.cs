namespace Varok.Playing;

// Whole battles, from the world map to their result.
public sealed partial class Play
{
    private const int FastestSpeed = 4;

    /// <summary>Plays any stage without a single strike, as fast as the HUD allows, and leaves the result open.</summary>
    public BattleOutcome Fight(int stage)
    {
        var (user, manager) = (UserData.Instance, MGameManager.Instance);
        Start(stage);
        if (!UserData.IsWaveStageID(stage))
            Press(RunUntil<TouchPopup>().closeBtn!);

        RunUntil(() => user.HeroRecords.Count > 0);
        var start = Time.Now;
        while (user.GameSpeed < FastestSpeed && manager.ingameUI.speedBtn is { IsRunning: true } speed)
        {
            // A challenge locks the input until the whole party stands.
            RunUntil(() => CanPress(speed));
            Click(speed.Owner);
        }

        RunUntil(() => manager.gameState == GameConfig.GameState.GameEnd, withinSeconds: 300);
        var seconds = Time.Now - start;
        return new BattleOutcome(stage, user.BattlePower, RunUntil<GameResultPopup>().winObject.IsActive, seconds);
    }
}

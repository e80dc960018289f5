namespace Varok.Playing;

/// <summary>
/// A simple, patient player. It reads what the screens would tell it, presses only what a player can press and never strikes in
/// battle. It goes on when its party is about as strong as the next stage asks, and otherwise replays a stage for the rewards.
/// </summary>
public sealed partial class AutoPlayer(Play game)
{
    /// <summary>The share of a stage's needed power at which it is worth a try.</summary>
    private const float Daring = 0.85f;

    /// <summary>The battles since the tutorial, in order.</summary>
    public List<BattleOutcome> Battles { get; } = [];

    public bool HasConqueredAll => !OpenStages.Any();

    private static IEnumerable<DataManager.StageInfo> OpenStages => StagesThatAre(StageStatus.Normal);

    /// <summary>Plays until the time is up, the stamina is spent or nothing is left to conquer.</summary>
    public void Sit(double minutes)
    {
        var end = game.Clock.Elapsed + minutes * 60;
        ClosePopups();
        ClaimAttendance();
        while (!HasConqueredAll && game.Clock.Elapsed < end && Profile.Stamina.Value >= Config.StageStartCost)
        {
            CollectFromTheMap();
            Summon();
            ImproveParty();
            Battles.Add(game.Fight(ChooseStage()));
            ClosePopups();
            game.OpenTab(MainUI.BottomTab.Worldmap).Settle();
        }
    }

    private static IEnumerable<DataManager.StageInfo> StagesThatAre(StageStatus status) => Tables.StageinfoArray
        .Where(stage => User.GetStageStatus(stage.id) == status)
        .OrderBy(stage => stage.needcombatpower);

    private int ChooseStage()
    {
        var power = User.BattlePower;
        var next = OpenStages.FirstOrDefault(stage => power >= stage.needcombatpower * Daring && !HasLostAsStrong(stage));
        var replay = StagesThatAre(StageStatus.Occupation)
            .Last(stage => power >= stage.needcombatpower && !UserData.IsWaveStageID(stage.id));
        return (next ?? replay).id;

        bool HasLostAsStrong(DataManager.StageInfo stage) =>
            Battles.Exists(battle => battle.Stage == stage.id && !battle.IsWon && battle.Power >= power);
    }

    /// <summary>Works through whatever lies over the screen, claiming what it offers.</summary>
    private void ClosePopups() => game.RunUntil(() =>
    {
        if (Scene.FindAll<PopupBase>() is not [.., var top])
            return !TouchBlockManager.Instance.IsLock();

        Button?[] waysOut = top switch
        {
            GameResultPopup result => [result.homeBtn],
            OfflineRewardPopup offline => [offline.receiveBtn],
            GachaResultPopup summon => [summon.closeBtn, summon.skipToResultBtn],
            _ => [top.closeBtn],
        };
        if (waysOut.FirstOrDefault(game.CanPress) is { } button)
            game.Press(button);
        return false;
    });
}

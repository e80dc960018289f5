using GameState = Varok.Foundation.GameConfig.GameState;

namespace Varok.Game;

// What the clock and the calendar give, and the app's pause and resume.
public sealed partial class MGameManager
{
    private const int MostNotifications = 10;

    /// <summary>
    /// Set while the offline reward is on the screen. Every chain that reaches that step waits for the one claim.
    /// </summary>
    private TaskCompletionSource? offlineClaim;

    /// <summary>Grants a day that has been reached and not claimed; any other day changes nothing.</summary>
    public void ReceiveAttendanceReward(int _day)
    {
        if (_day < 1 || _day > Profile.AttendanceDay || Profile.AttendanceRewardedDic.GetValueOrDefault(_day) != 0)
            return;

        var rows = Tables.GetAttendanceInfosByDay(_day);
        GrantAndShow([.. rows.Select(row => Reward(row.rewardtype, row.rewardid, row.rewardcount))]);
        Profile.AttendanceRewardedDic[_day] = 1;
        Profile.NextAttendanceTime = GameTime.GetLocalMidnight();
        if (Profile.AttendanceDay == Tables.MaxAttendanceDay && !User.HasAttendacneReward())
        {
            Profile.AttendanceDay = 0;
            Profile.AttendanceRewardedDic.Clear();
        }

        User.SaveLocalData();
        MessageDispather.Publish(EMessage.Update_Attendance);
    }

    /// <summary>Offers the gold for the time away, and completes when it has been claimed.</summary>
    public Task ReceiveOfflineReward()
    {
        if (User.OfflineTimeSeconds <= GameConfig.OfflineRewardMinSecond)
        {
            SettleTimeAway();
            return Task.CompletedTask;
        }

        var claim = offlineClaim ??= new TaskCompletionSource();
        Popups.Show<OfflineRewardPopup>().SetData(gold =>
        {
            ReceiveReward([Reward(ITEM_TYPE.GOLD, 0, gold)]);
            SettleTimeAway();
            offlineClaim = null;
            claim.TrySetResult();
        });
        return claim.Task;
    }

    /// <summary>Grants the newest push reward that is due, and completes when its popup has closed.</summary>
    public Task ReceivePushReward()
    {
        if (Tables.GetAvailablePushReward() is not { } row || DataManager.GetPushRewardTime(row) is not { } time)
            return Task.CompletedTask;

        var closed = new TaskCompletionSource();
        RewardData[] rewards = [Reward(row.rewardtype, row.rewardid, row.rewardcount)];
        ReceiveReward(rewards);
        Popups.Show<PushRewardPopup>(closed.SetResult).SetData(rewards);
        Profile.LastPushRewardedTime = (long)Utill.ConvertToUnitxTimeStamp(time);
        User.SaveLocalData();
        return closed.Task;
    }

    public void ReceiveShipReward(int _id)
    {
        if (Tables.GetWorldShipRewardData(_id) is not { } row)
            return;

        GrantAndShow(Reward(row.rewardtype, row.rewardid, row.rewardcount));
        Profile.ShipRewardID = _id;
        User.SaveLocalData();
    }

    protected override void AppPaused(bool paused)
    {
        if (paused)
        {
            // The game may be closing, and a coin still in the air would be lost.
            harvestsInFlight.ToList().ForEach(LandHarvest);
            SchedulePushNotifications();
            User.SaveLocalData();
            return;
        }

        NotificationManager.Instance.FlushNotifications();

        // Time that is on offer already must not be lost to a short absence.
        var unclaimed = offlineClaim is null ? 0 : User.OfflineTimeSeconds;
        User.OfflineTimeSeconds = unclaimed + Math.Max(0, GameTime.Get() - Profile.LastLoginTime);
        if (!User.IsOnTutorial() && gameState == GameState.MainUI)
            OfferReturnRewards().Forget();
    }

    private static void SettleTimeAway()
    {
        User.OfflineTimeSeconds = 0;
        User.SaveLocalData();
    }

    private static void SchedulePushNotifications()
    {
        var texts = LocalizeManager.Instance;
        var upcoming = Tables.PushrewardArray
            .Select(row => (Row: row, Time: DataManager.GetPushRewardTime(row)))
            .Where(push => push.Time is { } time && Utill.ConvertToUnitxTimeStamp(time) > GameTime.Get());
        foreach (var (row, time) in upcoming.Take(MostNotifications))
        {
            NotificationManager.Instance.SendNotification(
                texts.GetLocalString(row.title), texts.GetLocalString(row.message), time!.Value);
        }
    }

    private void CheckShipReward()
    {
        if (GameTime.Get() < Profile.ShipRewardableTime)
        {
            Popups.ShowLocalizedMessage("worldmap_skeleton_reward_wait_text");
            return;
        }

        // The cool-down is set first, so that it is saved together with the gift.
        Profile.ShipRewardableTime = GameTime.Get() + Config.WorldShipRewardCooltime;
        ReceiveShipReward(Tables.WorldshiprewardDic.ContainsKey(Profile.ShipRewardID + 1) ? Profile.ShipRewardID + 1 : 1);
        shipRewardObj.ReceiveReward();
    }

    private async Task OfferFirstRunRewards()
    {
        await OfferReturnRewards();
        User.CheckAttendance();
        if (User.HasAttendacneReward())
            Popups.Show<AttendancePopup>();
    }

    private async Task OfferReturnRewards()
    {
        await ReceiveOfflineReward();
        await ReceivePushReward();
    }
}

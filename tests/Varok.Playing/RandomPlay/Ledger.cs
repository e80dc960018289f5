/*
 * Compares a snapshot of the profile with the one from the audit before. While the profile stays
 * the same, the credit methods first add up what the changed marks entitle the player to, and then
 * each amount may have grown by no more than that. Another profile means a restart, which is held
 * to stricter rules, after which the new one is watched. Gold needs extra books, because it can be
 * spent and gained within one update and because harvested coins arrive late. Absences must be
 * noted before the offline reward is claimed, or it will seem unearned.
 */
namespace Varok.Playing.RandomPlay;

/// <summary>
/// Keeps its own books on a profile. Every gain must be covered by a reward that was due and has been used up in the same update,
/// and a restart must neither lose anything nor bring a reward back. What does not add up is thrown, and so lands in the log.
/// </summary>
internal sealed class Ledger(Dictionary<string, int> tally)
{
    private static readonly UIPanelShop.Offer[] StaminaOffers =
        [UIPanelShop.StaminaTen, UIPanelShop.StaminaFifty, UIPanelShop.StaminaHundred];

    private static readonly UIPanelShop.Offer[] SummonOffers = [UIPanelShop.SummonOne, UIPanelShop.SummonTen];

    /// <summary>
    /// Holds the credits of the current update only, and is cleared at the start of each.
    /// </summary>
    private readonly Dictionary<ITEM_TYPE, long> earned = [];
    private LocalSaveData? watched;
    private Holdings? last;
    private long goldSpent;

    /// <summary>Harvested, but its coin has not reached the counter yet.</summary>
    private long goldInFlight;

    /// <summary>
    /// Grows with each absence and is emptied only by an offline reward, so it outlives a restart,
    /// unlike the gold in flight.
    /// </summary>
    private long unpaidSecondsAway;

    /// <summary>Rounded up, since the game's clock counts whole seconds.</summary>
    public void NoteAbsence(double seconds) => unpaidSecondsAway += (long)seconds + 2;

    public void Audit(LocalSaveData profile)
    {
        var (before, after) = (last, new Holdings(profile));
        // Stored before anything is checked, so that a complaint about one update is not raised
        // again by the next.
        last = after;
        foreach (var (item, amount) in after.Amounts)
            Require(amount >= 0, $"{item} is negative");
        Require(profile.HeroDataDic.Values.All(hero => hero.count >= 0), "a hero has fewer than no pieces");

        // The watched profile is set together with the first snapshot, so there is one to compare
        // with here.
        if (profile == watched)
        {
            AuditUpdate(before!, after);
            return;
        }

        // A profile that is left during the tutorial starts anew.
        if (before is { IsOnTutorial: false })
            AuditRestart(before, after);
        else
            NoteAbsence(after.OfflineSeconds);
        Watch(profile);
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
            throw new InvalidOperationException($"The books do not add up: {complaint}.");
    }

    /// <summary>
    /// Adds up the drops in gold and ignores the rises: 100 to 70 to 90 counts as 30 spent, where
    /// comparing the ends would show only 10. The gold in flight starts at zero, since a coin does
    /// not outlive the restart.
    /// </summary>
    private void Watch(LocalSaveData profile)
    {
        (watched, goldInFlight, goldSpent) = (profile, 0, 0);
        var gold = profile.Gold.Value;
        profile.Gold.Subscribe(now => (goldSpent, gold) = (goldSpent + Math.Max(0, gold - now), now));
    }

    private void AuditRestart(Holdings before, Holdings after)
    {
        var now = GameTime.Get();
        NoteAbsence(Math.Max(0, now - before.SaveTime));

        // A coin in the air lands when the game is paused on its way out, but not when the process is killed.
        foreach (var (item, amount) in before.Amounts)
        {
            // With 500 gold and 30 in flight, anything from 500 to 530 is accepted after the
            // restart. All other amounts must be unchanged.
            var landed = after.Amounts[item] - amount;
            Require(
                landed == 0 || (item == ITEM_TYPE.GOLD && landed > 0 && landed <= goldInFlight),
                $"a restart turned {amount} {item} into {after.Amounts[item]}");
        }

        Require(after.ClaimedDays.SequenceEqual(before.ClaimedDays), "a restart changed the claimed days");
        Require(after.AttendanceDay == before.AttendanceDay, "a restart changed the attendance day");
        Require(after.PushTime == before.PushTime, "a restart brought a push reward back");
        StillWaits("the next day", before.NextAttendanceTime, after.NextAttendanceTime);
        StillWaits("the ship", before.ShipTime, after.ShipTime);
        StillWaits("the free summon", before.FreeSummonTime, after.FreeSummonTime);
        foreach (var (stage, time) in before.HarvestTimes)
        {
            Require(after.HarvestTimes.ContainsKey(stage), $"a restart lost stage {stage}");
            if (goldInFlight == 0 && !UserData.IsWaveStageID(stage))
                StillWaits($"the harvest of stage {stage}", time, after.HarvestTimes[stage]);
        }

        // A clock that has been set back may shorten a wait, but never end it.
        void StillWaits(string what, long was, long isNow) =>
            Require(isNow >= Math.Min(was, now + 1), $"a restart ended the wait for {what}");
    }

    /// <summary>
    /// The credits come first, because a harvest adds to the gold in flight and a purchase reads
    /// the gold spent, both of which the loop then settles. Only a surplus is a complaint: amounts
    /// also shrink through use, and some credits are upper limits.
    /// </summary>
    private void AuditUpdate(Holdings before, Holdings after)
    {
        earned.Clear();
        CreditCalendar(before, after);
        CreditWaits(before, after);
        CreditTimeAway(before, after);
        CreditBattle(before, after);
        CreditPurchase();

        foreach (var (item, amount) in after.Amounts)
        {
            var uncovered = amount - before.Amounts[item] - earned.GetValueOrDefault(item);
            if (item == ITEM_TYPE.GOLD)
            {
                // Spent gold is added back to find the true gain. Going from 1000 to 1070 with 50
                // spent and 100 earned leaves 20 uncovered. If 40 is in flight, 20 of it counts as
                // landed and 20 stays in the air.
                uncovered += goldSpent;
                var landed = Math.Clamp(uncovered, 0, goldInFlight);
                (uncovered, goldInFlight, goldSpent) = (uncovered - landed, goldInFlight - landed, 0);
            }

            if (uncovered > 0)
                Require(false, $"{uncovered} {item} came from nowhere");
        }
    }

    private void CreditCalendar(Holdings before, Holdings after)
    {
        if (after.AttendanceDay > before.AttendanceDay)
            UseUp("attendance day opened", before.NextAttendanceTime, after.NextAttendanceTime);

        // When the day falls from the last to 0, a new cycle has begun and the marks may be gone.
        // All days then count as claimed, so that those without a mark in the last snapshot are
        // still credited.
        var isCycleOver = after.AttendanceDay == 0 && before.AttendanceDay == Tables.MaxAttendanceDay;
        var claimed = isCycleOver ? [.. Enumerable.Range(1, Tables.MaxAttendanceDay)] : after.ClaimedDays;
        Require(before.ClaimedDays.All(claimed.Contains), "a claimed day is open again");
        foreach (var day in claimed.Except(before.ClaimedDays))
        {
            // Measured by the day before the update, so a day cannot be opened and claimed in one
            // update.
            Require(day <= before.AttendanceDay, "a day was claimed before it came");
            Count("attendance day claimed");
            Tables.GetAttendanceInfosByDay(day).ForEach(row => Earn(row.rewardtype, row.rewardcount));
        }

        if (after.PushTime == before.PushTime)
            return;

        Require(after.PushTime > before.PushTime && after.PushTime <= GameTime.Get(), "a push reward came out of turn");
        Count("push reward");
        // The mark equals the due time of the row that was paid, which is how the row is found. If
        // no row matches, First throws.
        var push = Tables.PushrewardArray
            .First(row => Utill.ConvertToUnitxTimeStamp(DataManager.GetPushRewardTime(row)!.Value) == after.PushTime);
        Earn(push.rewardtype, push.rewardcount);
    }

    private void CreditWaits(Holdings before, Holdings after)
    {
        if (UseUp("ship gift", before.ShipTime, after.ShipTime)
            && Tables.GetWorldShipRewardData(watched!.ShipRewardID) is { } gift)
        {
            Earn(gift.rewardtype, gift.rewardcount);
        }

        if (UseUp("free summon", before.FreeSummonTime, after.FreeSummonTime))
            EarnSummons(UIPanelShop.SummonFree.Count);
        // Whole charge periods since the last refill, rounded down: 650 seconds at 300 each would
        // allow 2.
        if (after.RefillTime > before.RefillTime)
            Earn(ITEM_TYPE.STAMINA, Math.Max(0, (GameTime.Get() - before.RefillTime) / Config.StaminaChargeTime));

        foreach (var (stage, time) in before.HarvestTimes)
        {
            // The gold is not credited as earned, because the counter rises only when the coin
            // lands, perhaps many updates later.
            if (UseUp("harvest", time, after.HarvestTimes[stage]))
                goldInFlight += Tables.GetStageInfoData(stage)!.goldproductamount;
        }
    }

    private void CreditTimeAway(Holdings before, Holdings after)
    {
        // The reward counts as taken when the seconds offline drop to zero from above the minimum.
        if (before.OfflineSeconds <= GameConfig.OfflineRewardMinSecond || after.OfflineSeconds != 0)
            return;

        Count("offline reward");
        // Relies on the absences noted here and not on the game's own figure. If 3600 seconds
        // count, with a term of 60, 10 gold per period and a rate of 50, the credit is 60 * 10 *
        // 50 / 100 = 300. The term of stage 1 serves for all stages.
        var periods = Math.Min(unpaidSecondsAway, Config.OfflineRewardMaxTime) / Tables.GetStageInfoData(1)!.goldproductterm;
        var perPeriod = User.ClearedStages.Sum(stage => stage.refData.goldproductamount);
        Earn(ITEM_TYPE.GOLD, periods * perPeriod * Config.OfflineRewardRate / 100);
        unpaidSecondsAway = 0;
    }

    private void CreditBattle(Holdings before, Holdings after)
    {
        if (after.Level > before.Level)
        {
            Count("level");
            Earn(ITEM_TYPE.GOLD, Tables.GetLevelData(after.Level)!.goldreward);
            Earn(ITEM_TYPE.STAMINA, Config.StaminaMaxCount);
        }

        // Credits a battle once, in the update that enters the end state, and not in those that
        // stay there.
        if (after.State != GameConfig.GameState.GameEnd
            || before.State is GameConfig.GameState.GameEnd or GameConfig.GameState.MainUI)
        {
            return;
        }

        // Single throws unless exactly one result popup is open by then.
        var isWin = Scene.FindAll<GameResultPopup>().Single().winObject.IsActive;
        Count($"{(User.IsWaveStage ? "challenge" : "stage")} {(isWin ? "won" : "lost")}");
        Earn(ITEM_TYPE.SOUL, User.AcquireSoul.Value);
        if (isWin)
            Tables.GetStageRewards(User.PlayingStage).ForEach(row => Earn(row.rewardtype, row.rewardcount));
    }

    /// <summary>
    /// Finds the offer by its exact price, so the gold spent in one update must be that of a single
    /// purchase.
    /// </summary>
    private void CreditPurchase()
    {
        if (goldSpent == 0)
            return;

        Count("purchase");
        Earn(ITEM_TYPE.STAMINA, StaminaOffers.FirstOrDefault(offer => offer.Gold == goldSpent).Count);
        EarnSummons(SummonOffers.FirstOrDefault(offer => offer.Gold == goldSpent).Count);
    }

    /// <summary>Whether a wait has been started again, which it may only be once it is over.</summary>
    private bool UseUp(string reward, long dueTime, long nextDueTime)
    {
        if (nextDueTime == dueTime)
            return false;

        // A wait due at 1000 may be started again at 1005 with 4600 as its next end, but not at
        // 995, nor with an end that has already passed.
        Require(dueTime <= GameTime.Get() && nextDueTime > GameTime.Get(), $"{reward} out of turn");
        Count(reward);
        return true;
    }

    /// <summary>
    /// An upper limit: each draw counts as the largest number of pieces in the table, since the
    /// snapshots do not tell what was drawn.
    /// </summary>
    private void EarnSummons(int draws) => Earn(ITEM_TYPE.UNIT, draws * Tables.GachalistArray.Max(row => row.count));

    private void Earn(ITEM_TYPE item, long amount) => earned[item] = earned.GetValueOrDefault(item) + amount;

    private void Count(string what) => tally[what] = tally.GetValueOrDefault(what) + 1;
}

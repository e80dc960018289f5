/*
 * Checks the daily attendance rewards by leaving the game for a while and reading the calendar
 * that opens on return. ComeBack restarts after an absence and puts away the offline reward, Claim
 * takes one day, and ClaimableDays tells from the cells which days can be pressed. The starting
 * profile has day 1 claimed already, so the first day to earn is 2.
 */
using System.Globalization;

namespace Varok.Journeys.Tests;

public class AttendanceJourneys
{
    private const double Hour = 3600;
    private const double Day = 24 * Hour;

    /// <summary>Gifts would come between the player and the calendar.</summary>
    private static Action<UserData> NoGifts =>
        Profiles.AfterTutorial + (user => user.LocalData.LastPushRewardedTime = long.MaxValue);

    /// <summary>
    /// The hours are real ones. From 00:30 to midnight is 23.5 by the wall clock, but New York
    /// skips an hour that day, which leaves 22.5, and Berlin repeats one, which makes 24.5.
    /// </summary>
    [Theory]
    [InlineData("Asia/Seoul", "2027-01-31T23:00+09:00", 1)]
    [InlineData("Pacific/Honolulu", "2027-12-31T01:00-10:00", 23)]
    [InlineData("America/New_York", "2027-03-14T00:30-05:00", 22.5)]
    [InlineData("Europe/Berlin", "2027-10-31T00:30+02:00", 24.5)]
    public void The_next_day_comes_at_local_midnight(string zone, string start, double hoursToMidnight)
    {
        using var game = Play.From(NoGifts, prepare: host =>
        {
            host.Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
            host.Clock.UtcNow = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture).ToUniversalTime();
        });

        // Lands two minutes short of midnight, for instance 22.5 * 3600 - 120 = 80880 seconds on.
        // The frames stepped by the restart must fit into those two minutes.
        ComeBack(game, hoursToMidnight * Hour - 120);
        Assert.Null(game.Find<AttendancePopup>());

        ComeBack(game, 120);
        Assert.Equal([2], ClaimableDays(game));
    }

    [Fact]
    public void A_week_pays_each_day_once_and_then_starts_over()
    {
        using var game = Play.From(NoGifts);
        var lastDay = Tables.MaxAttendanceDay;

        // A long absence earns one day, like a short one.
        for (var day = 2; day <= lastDay; day++)
            ComeBack(game, day * Day);
        // Absences of 2, 3 and more days have added one day each. With a last day of 7, Range(2,
        // 6) gives 2 to 7.
        Assert.Equal(Enumerable.Range(2, lastDay - 1), ClaimableDays(game));

        // One more day passes with the whole week unclaimed. The check after the first claim below
        // shows that it opens no new day 1.
        ComeBack(game, Day);
        for (var day = lastDay; day >= 2; day--)
        {
            var soulsBefore = Souls;
            Claim(game, day);

            var rows = Tables.GetAttendanceInfosByDay(day).Where(row => row.rewardtype == ITEM_TYPE.SOUL);
            Assert.Equal(rows.Sum(row => row.rewardcount), Souls - soulsBefore);
            Assert.Equal(Enumerable.Range(2, day - 2), ClaimableDays(game));
        }

        Assert.Null(ComeBack(game, Hour).Find<AttendancePopup>());
        Assert.Equal([1], ClaimableDays(ComeBack(game, Day)));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_day_that_is_claimed_or_not_reached_gives_nothing()
    {
        using var game = Play.From(NoGifts);
        var goldBefore = Gold;
        game.Press(game.Get<MainUI>().attendanceButton);

        foreach (var day in new[] { 1, 2 })
        {
            game.Click(CellOf(game, day).button!.Owner);
            // Goes past the button, so the manager itself has to refuse the day as well.
            Manager.ReceiveAttendanceReward(day);
        }

        Assert.Null(game.Find<RewardPopup>());
        Assert.Equal(goldBefore, Gold);
        Assert.Equal((true, true), (CellOf(game, 1).rewardedButton.IsActive, CellOf(game, 2).unactiveButton.IsActive));
    }

    [Fact]
    public void A_claim_that_raises_the_level_locks_the_input_until_that_is_announced()
    {
        using var game = Play.From(NoGifts);
        ComeBack(game, Day);
        var row = Tables.GetAttendanceInfosByDay(2)[0];
        (row.rewardtype, row.rewardcount) = (ITEM_TYPE.EXP, (int)Tables.LevelDic[1].exp);

        game.Click(CellOf(game, 2).button!.Owner);
        // After 0.2 s the reward is open and the level-up is still to come; it must follow within
        // another 0.3 s.
        game.Run(0.2);
        var reward = game.Get<RewardPopup>();
        Assert.Null(game.Find<LevelUpPopup>());
        Assert.False(game.CanPress(reward.closeBtn));

        var levelUp = game.RunUntil<LevelUpPopup>(0.3);
        Assert.Equal(Text("Level 2"), levelUp.levelText.Text);
        game.Press(levelUp.closeBtn!).Press(reward.closeBtn!);
    }

    [Fact]
    public void A_clock_that_goes_backwards_grants_nothing_and_takes_nothing_away()
    {
        using var game = Play.From(NoGifts);
        ComeBack(game, Day);
        Manager.ConsumeStamina(5);
        var before = (Gold, Stamina);

        game.Clock.UtcNow -= TimeSpan.FromDays(3);
        game.Restart();
        Assert.Null(game.Find<OfflineRewardPopup>());
        Assert.Equal(before, (Gold, Stamina));
        Assert.Equal([2], ClaimableDays(game));

        Claim(game, 2);
        Assert.Null(game.Restart().Find<AttendancePopup>());
        // Counted from the start, the clock went from day +1 back to day -2, and now stands at day
        // -1. That still earns day 3, although the date lies before the one that earned day 2.
        Assert.Equal([3], ClaimableDays(ComeBack(game, Day)));
    }

    private static Play ComeBack(Play game, double secondsAway) =>
        game.Restart(secondsAway).Find<OfflineRewardPopup>() is { } offline ? game.Press(offline.receiveBtn) : game;

    private static void Claim(Play game, int day) =>
        game.Press(CellOf(game, day).button!).Press(game.Get<RewardPopup>().closeBtn!);

    private static IEnumerable<UIAttendanceCell> Cells(Play game) =>
        game.Get<AttendancePopup>().Owner.AllBelow<UIAttendanceCell>();

    /// <summary>
    /// Compares the whole label, so "Day 1" cannot match "Day 10", and Single throws unless exactly
    /// one cell fits.
    /// </summary>
    private static UIAttendanceCell CellOf(Play game, int day) => Cells(game).Single(cell => cell.dayText.Text == $"Day {day}");

    /// <summary>
    /// Index counts from 0 and days from 1. Sorting keeps the result independent of the order of
    /// the cells.
    /// </summary>
    private static IEnumerable<int> ClaimableDays(Play game) =>
        Cells(game).Where(cell => game.CanPress(cell.button)).Select(cell => cell.Index + 1).Order();
}

/*
 * Leaves the game for a while and checks the gold offered on return. Absence is made in two ways:
 * StayAway passes time with the game in the background, and Restart with a number of seconds
 * passes it between two runs. The expected sum comes from GoldFor, which works it out from the
 * stage table and the config apart from the game's own code. The last journeys check how the offer
 * fits in with other popups and with a battle.
 */
namespace Varok.Journeys.Tests;

public class OfflineRewardJourneys
{
    private const int Hour = 3600;

    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void Gold_is_offered_after_more_than_a_minute_away(int seconds, bool isOffered)
    {
        using var game = Play.From(Profiles.AfterTutorial);

        game.StayAway(seconds);

        Assert.Equal(isOffered, game.Find<OfflineRewardPopup>() is not null);
    }

    [Fact]
    public void The_gold_stops_growing_at_the_cap_and_is_paid_once()
    {
        using var game = Play.From(Profiles.AfterTutorial + Profiles.ClearedUpTo(3));
        var (cap, before) = (Config.OfflineRewardMaxTime, Gold);

        // An hour beyond the cap must add nothing, so the gauge is full and the payment is that
        // for the cap alone.
        game.Restart(cap + Hour);
        var popup = game.Get<OfflineRewardPopup>();
        Assert.Equal(1, popup.gauge.Value);
        // The restart directly after the payment would bring the offer back if the payment had not
        // been saved.
        game.Press(popup.receiveBtn).Restart();

        Assert.Null(game.Find<OfflineRewardPopup>());
        Assert.Equal(before + GoldFor(cap, lastStage: 3), Gold);
    }

    [Fact]
    public void A_vast_harvest_does_not_wrap_negative()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var before = Gold;
        // The largest int for each period makes 32-bit arithmetic overflow as soon as it is
        // multiplied by a number of periods above one.
        Tables.StageinfoDic[1].goldproductamount = int.MaxValue;

        game.StayAway(Config.OfflineRewardMaxTime);
        game.Press(game.RunUntil<OfflineRewardPopup>(1).receiveBtn);

        Assert.True(Gold - before > int.MaxValue / 2);
    }

    [Fact]
    public void Minimising_over_the_offer_adds_to_it_and_the_gift_and_the_calendar_still_follow()
    {
        // An empty attendance record and a push reward time of now make both the calendar and a
        // new gift due later on.
        using var game = Play.From(Profiles.AfterTutorial + (user =>
        {
            user.LocalData.AttendanceRewardedDic.Clear();
            user.LocalData.LastPushRewardedTime = GameTime.Get();
        }));
        var before = Gold;
        game.Restart(Hour + 5);
        // Set after the restart, because a restart brings the usual table back. The gift fell due
        // ten seconds ago, well after the last rewarded time.
        PushRewardJourneys.SetGifts(GameTime.Get() - 10);

        game.Click(new Vector2(20, 20));
        game.StayAway(5);
        game.StayAway(Hour);
        game.Settle().Press(game.Get<OfflineRewardPopup>().receiveBtn);

        // The absences add up: Hour + 5 from the restart, then 5, then Hour, which is 2 * Hour +
        // 10. The five seconds count although they are too short to raise an offer themselves.
        Assert.Equal(before + GoldFor(2 * Hour + 10, lastStage: 1), Gold);
        game.Press(game.Get<PushRewardPopup>().closeBtn!);
        Assert.Equal(1, Souls);
        game.Press(game.Get<AttendancePopup>().closeBtn!);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Time_away_in_a_battle_is_offered_back_on_the_map()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        game.EnterStage(2).Click(Display.Size / 2);
        game.Settle().Press(game.Get<InGameUI>().pauseBtn);

        game.StayAway(Hour);
        // No offer may come up over the battle; the hour is kept until the player is back on the
        // map.
        Assert.Null(game.Settle().Find<OfflineRewardPopup>());

        game.Press(game.Get<PausePopup>().exitButton);
        Assert.StartsWith("01:00:00 / ", game.RunUntil<OfflineRewardPopup>(5).timeDescText.Text);
    }

    private static long GoldFor(long seconds, int lastStage)
    {
        var stages = Tables.StageinfoDic;
        var perPeriod = Enumerable.Range(1, lastStage).Sum(id => stages[id].goldproductamount);
        // Whole numbers are divided from left to right, so an unfinished period earns nothing and
        // the percentage is taken last. The length of a period is read from stage 1 for all the
        // stages.
        return seconds / stages[1].goldproductterm * perPeriod * Config.OfflineRewardRate / 100;
    }
}

namespace Varok.Journeys.Tests;

public class PushRewardJourneys
{
    private const int Day = 24 * 3600;

    [Theory]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/Los_Angeles")]
    public void Of_the_gifts_that_fell_due_only_the_newest_is_given_and_only_once(string zone)
    {
        using var game = Play.From(
            Profiles.AfterTutorial, prepare: host => host.Clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone));
        var (now, before) = (GameTime.Get(), Souls);
        long[] dates = [now + 10, now + 20, now + 30, now + 600];
        SetGifts(dates);

        game.StayAway(40);
        game.Press(game.RunUntil<PushRewardPopup>(1).closeBtn!).Restart();
        SetGifts(dates);
        game.StayAway(1);

        Assert.Null(game.Find<PushRewardPopup>());
        Assert.Equal(before + 3, Souls);
    }

    [Fact]
    public void Minimising_announces_the_next_ten_gifts_and_coming_back_withdraws_them()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        SetGifts([.. Enumerable.Range(-1, 14).Select(days => GameTime.Get() + days * Day - 600)]);

        GameLoop.SetPaused(true);
        Assert.Equal(
            Enumerable.Range(3, 10).Select(id => $"Gift {id}"),
            game.Notifications.Scheduled.Select(sent => sent.Notification.Title));

        GameLoop.SetPaused(false);
        Assert.Empty(game.Notifications.Scheduled);
    }

    /// <summary>Replaces the table of gifts until the next restart. The gift with the id n is n souls.</summary>
    internal static void SetGifts(params long[] dates)
    {
        var rows = dates.Select((date, i) => FormattableString.Invariant(
            $"{i + 1}|Gift {i + 1}|Come back|{DateTimeOffset.FromUnixTimeSeconds(date):yyyy-MM-dd HH:mm:ss}|SOUL|{i + 1}"));
        Tables.BindPushRewardData(
            typeof(DataManager.PushReward), string.Join('\n', ["id|title|message|time|rewardtype|rewardcount", "-", .. rows]));
    }
}

/*
 * Checks the game clock: how it advances, when the local day turns, and how it is set from a
 * server's Date header. The host supplies the device's clock and time zone, which the tests change
 * at will, and a loopback server plays the time server. The order of calls matters: a test first
 * gives the clock a reading, then runs InitGameTime to its end, and only then asks Get. GameTime
 * is static, so its reading is shared by the calls within a test.
 */
using System.Globalization;

namespace Varok.Tests.Foundation;

public sealed class GameTimeTests
{
    /// <summary>
    /// The blank line that ends the headers is left out, so that a case can add a Date before it.
    /// </summary>
    private const string Ok = "HTTP/1.1 200 OK\r\nContent-Length: 0\r\n";

    [Fact]
    public void The_clock_follows_real_time_and_not_the_devices_clock_or_the_game_speed()
    {
        using var host = new HeadlessHost();
        GameTime.Init(1000);
        // The device's clock goes back three days and the game stands still, and neither may touch
        // the count.
        host.Clock.UtcNow -= TimeSpan.FromDays(3);
        Time.Scale = 0;

        host.Clock.Advance(1.5);
        // The time is 1001.5 here and 1002.5 below. Both give 1002, as rounding a half to the even
        // number does.
        Assert.Equal(1002, GameTime.Get());
        host.Clock.Advance(1);
        Assert.Equal(1002, GameTime.Get());
    }

    /// <summary>
    /// Seoul is nine hours ahead, so 14:59 UTC is 23:59 there and midnight is a minute off. At
    /// 15:00 it is midnight already, and the answer is the next one, a day later. Where midnight is
    /// skipped, the day turns at the first instant that exists, and where it comes twice, at the
    /// first of the two. In Santiago the repeated hour still belongs to the old day, so midnight
    /// falls after it.
    /// </summary>
    [Theory]
    [InlineData("UTC", "2027-01-31 00:00", "2027-02-01 00:00")]
    [InlineData("UTC", "2028-02-28 23:59", "2028-02-29 00:00")]
    [InlineData("Asia/Seoul", "2026-12-31 14:59", "2026-12-31 15:00")]
    [InlineData("Asia/Seoul", "2026-12-31 15:00", "2027-01-01 15:00")]
    [InlineData("America/Los_Angeles", "2027-01-01 03:00", "2027-01-01 08:00")]
    [InlineData("Europe/Berlin", "2026-03-28 23:30", "2026-03-29 22:00")] // A day of 23 hours.
    [InlineData("Europe/Berlin", "2026-10-24 22:30", "2026-10-25 23:00")] // A day of 25 hours.
    [InlineData("America/Havana", "2024-03-09 17:00", "2024-03-10 05:00")] // Midnight is skipped.
    [InlineData("America/Havana", "2024-11-02 17:00", "2024-11-03 04:00")] // Midnight comes twice.
    [InlineData("America/Santiago", "2024-04-06 17:00", "2024-04-07 04:00")] // At midnight it is 23:00 again.
    public void Midnight_is_the_real_instant_at_which_the_local_day_turns(string zone, string nowUtc, string midnightUtc)
    {
        using var host = new HeadlessHost();
        (host.Clock.UtcNow, host.Clock.TimeZone) = (Utc(nowUtc), TimeZoneInfo.FindSystemTimeZoneById(zone));

        Assert.Equal(Utc(midnightUtc), DateTimeOffset.FromUnixTimeSeconds(GameTime.GetLocalMidnight()));
    }

    /// <summary>
    /// HTTP knows these three forms of a date. The last names no zone, so reading it as Seoul time
    /// would be nine hours out.
    /// </summary>
    [Theory]
    [InlineData("Tue, 05 Mar 2030 08:49:00 GMT")]
    [InlineData("Tuesday, 05-Mar-30 08:49:00 GMT")]
    [InlineData("Tue Mar  5 08:49:00 2030")]
    public void The_servers_date_is_UTC_and_replaces_an_earlier_reading(string date)
    {
        using var host = new HeadlessHost { Clock = { TimeZone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Seoul") } };
        using var server = new LoopbackServer(LoopbackServer.Reply(200, "", "Date: " + date));
        Settings.TimeServer = server.Address;
        // Makes an earlier reading, which the server's date must replace.
        GameTime.Get();

        host.Finish(GameTime.InitGameTime());

        Assert.Equal(Utc("2030-03-05 08:49").ToUnixTimeSeconds(), GameTime.Get());
    }

    /// <summary>
    /// The error reply carries a valid date, which must not be used. A reply that arrives intact
    /// but has no usable date is not reported as a network error.
    /// </summary>
    [Theory]
    [InlineData(LoopbackServer.Hang, true)]
    [InlineData(LoopbackServer.Reset, true)]
    [InlineData("HTTP/1.1 500 Oops\r\nDate: Tue, 05 Mar 2030 08:49:00 GMT\r\nContent-Length: 0\r\n\r\n", true)]
    [InlineData("\u0001not HTTP at all\r\n\r\n", true)]
    [InlineData(Ok + "\r\n", false)]
    [InlineData(Ok + "Date: teatime\r\n\r\n", false)]
    [InlineData(Ok + "Date: Fri, 31 Dec 9999 23:59:59 GMT\r\n\r\n", false)]
    public void A_server_that_misbehaves_leaves_the_game_on_the_devices_clock(string answer, bool isNetworkError)
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer(answer);
        Settings.TimeServer = server.Address;
        // Starts far from the device's time, so the range below can only be met if the failed
        // request has reset the clock.
        GameTime.Init(1000);

        host.Finish(GameTime.InitGameTime());

        Assert.InRange(GameTime.Get() - host.Clock.UtcNow.ToUnixTimeSeconds(), 0, 1);
        Assert.Equal(isNetworkError ? ["result.isNetworkError"] : [], host.Problems);
    }

    /// <summary>
    /// The added Z marks the text as UTC, so the zone of the machine plays no part.
    /// </summary>
    private static DateTimeOffset Utc(string text) => DateTimeOffset.Parse(text + "Z", CultureInfo.InvariantCulture);
}

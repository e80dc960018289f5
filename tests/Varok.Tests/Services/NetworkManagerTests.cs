/*
 * Tests requests to the game server against a LoopbackServer that gives prepared answers on this
 * machine. Serve starts it and points the static NetworkManager.DOMAIN at it, so it must be called
 * before a request is sent. The host supplies connectivity, game time and the log, and the tests
 * compare the requests received with the lines logged.
 */
namespace Varok.Tests.Services;

public sealed class NetworkManagerTests
{
    /// <summary>Keeps game time close to real time, so that an attempt does not time out before the server can answer.</summary>
    private const int SlowFrames = 2000;

    [Fact]
    public void Signing_in_waits_for_the_network_posts_JSON_and_logs_no_secret()
    {
        using var host = new HeadlessHost { IsOnline = false, FramesPerSecond = SlowFrames };
        using var server = Serve(LoopbackServer.Reply(200, """{"token":"t0ken","username":"varok","name":"마왕"}"""));

        var login = new NetworkTest().Login(new RequestSignInData("varok", "pa55"));
        // Ten seconds offline without a request show that the login waits and does not fail.
        host.Run(10);
        Assert.Empty(server.Requests);
        host.IsOnline = true;
        host.Finish(login);

        var request = Assert.Single(server.Requests);
        // The (?s) option lets the dot match line breaks, so the pattern can reach from the
        // request line to a later header.
        Assert.Matches("(?s)^POST /login .*Content-Type: application/json", request);
        Assert.EndsWith("""{"username":"varok","password":"pa55"}""", request);
        // The log is compared as a whole, so a line with the password or the token would fail the
        // test.
        Assert.Equal(
            ["The network is not connected.", "The network is connected.", "UserInfo varok (마왕)"],
            host.Logged.Select(entry => entry.Text));
    }

    [Theory]
    [InlineData(404, "{}")]
    [InlineData(200, "{\"token\":t0ken}")]
    public void An_error_gives_nothing_and_is_not_tried_again(int status, string body)
    {
        using var host = new HeadlessHost { FramesPerSecond = SlowFrames };
        using var server = Serve(LoopbackServer.Reply(status, body));

        Assert.Null(host.Finish(NetworkManager.SendToServer<UserInfo>("/me", SENDTYPE.GET, "")));

        // Nothing follows the blank line after the headers, so a GET sends no body.
        Assert.EndsWith("\r\n\r\n", Assert.Single(server.Requests));
        Assert.DoesNotContain("t0ken", Assert.Single(host.Logged).Text);
    }

    [Fact]
    public void A_silent_server_is_given_up_after_three_time_outs_of_game_time()
    {
        using var host = new HeadlessHost();
        using var server = Serve(LoopbackServer.Hang);

        var sending = NetworkManager.SendToServer<UserInfo>("/me", SENDTYPE.GET, "");
        // Time-outs count game time, so a minute at scale 0 uses up none of them.
        Time.Scale = 0;
        host.Run(60);
        Time.Scale = 1;
        // Three time-outs take about 15 seconds together: unfinished after 14.5, done by 15.5.
        host.Run(14.5);
        Assert.False(sending.IsCompleted);
        host.Run(1);

        Assert.True(sending.IsCompleted);
        Assert.Null(host.Finish(sending));
        Assert.Equal(["Timeout", "Timeout", "Timeout"], host.Logged.Select(entry => entry.Text));
    }

    private static LoopbackServer Serve(string answer)
    {
        var server = new LoopbackServer(answer);
        NetworkManager.DOMAIN = server.Address.GetLeftPart(UriPartial.Authority);
        return server;
    }
}

/*
 * Checks that Http.Send carries a request and its reply intact and turns failures into a reply
 * with IsSuccess false. A LoopbackServer gives a prepared answer, and host.Finish runs the task to
 * its end.
 */
using Varok.Engine.Net;

namespace Varok.Engine.Tests.Net;

public sealed class HttpTests
{
    [Fact]
    public void A_request_arrives_whole_and_its_reply_is_handed_over_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer(LoopbackServer.Reply(200, "héllo", "X-Mood: grim"));
        var request = new HttpRequest(server.Address + "lair", "PUT") { Body = "뼈"u8.ToArray() };
        request.Headers["X-Lord"] = "Varok";

        var (reply, thread) = host.Finish(Ask());

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        // The header is sent as X-Mood and read as x-mood, so the lookup must ignore case.
        Assert.Equal((true, "héllo", "grim"), (reply.IsSuccess, reply.Text, reply.Headers["x-mood"]));
        // The (?s) lets the dots run across line breaks, and Single also demands that just one
        // request was sent.
        Assert.Matches("(?s)^PUT /lair .*X-Lord: Varok.*\r\n\r\n뼈$", Assert.Single(server.Requests));

        // The thread is read after the await, so it is the one on which the caller goes on.
        async Task<(HttpReply, int)> Ask() => (await Http.Send(request), Environment.CurrentManagedThreadId);
    }

    /// <summary>
    /// In turn: silence until the timeout, a body shorter than its announced 50 bytes, and a
    /// redirect to a file address.
    /// </summary>
    [Theory]
    [InlineData(LoopbackServer.Hang)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\ncut short")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\n\r\n")]
    public void A_broken_exchange_is_a_failed_reply_and_not_an_exception(string answer)
    {
        using var host = new HeadlessHost();
        using var server = new LoopbackServer(answer);

        var reply = host.Finish(Http.Send(new HttpRequest(server.Address.AbsoluteUri) { Timeout = TimeSpan.FromSeconds(0.5) }));

        Assert.False(reply.IsSuccess);
    }

    [Fact]
    public void A_path_is_not_a_web_address()
    {
        using var host = new HeadlessHost();

        Assert.Contains("not a web address", host.Finish(Http.Send(new HttpRequest("/login"))).Error);
    }
}

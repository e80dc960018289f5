/*
 * Tests the retry rules of RetryHttp against a LoopbackServer that answers with 503 until told
 * otherwise. The problem log shows which attempts failed, and game time shows whether a pause was
 * made between them.
 */
namespace Varok.Tests.Services;

public sealed class RetryHttpTests
{
    private const string Failure = "[RetryHttp] HTTP 503 Test";

    private static readonly string Busy = LoopbackServer.Reply(503);

    [Fact]
    public void The_first_failure_is_retried_at_once_and_the_next_after_a_pause()
    {
        using var host = new HeadlessHost { FramesPerSecond = 500 };
        // The answers are used in order, so the third attempt is the one that succeeds.
        using var server = new LoopbackServer(Busy, Busy, LoopbackServer.Reply(200, """{"Name":"마왕"}""", "ETag: 7"));
        var progress = new LastProgress();

        var response = host.Finish(RetryHttp.GetData(server.Address + "data", new() { ["X-Lord"] = "Varok" }, progress, default));

        Assert.Equal(("마왕", "7", 1f), (response.GetResult<UserInfo>()!.name, response.ResponseHeaders["ETag"], progress.Share));
        // "Retry" is logged only between the failures, at the immediate second attempt. The third
        // comes after a pause, hence at least two seconds of game time.
        Assert.Equal([Failure, "Retry", Failure], host.Problems);
        Assert.True(Time.Now >= 2);
        Assert.All(server.Requests, request => Assert.Matches(@"(?s)^GET /data\?p=\d{14} .*X-Lord: Varok", request));
        // No two requests may be identical, even though the first retry follows at once.
        Assert.Equal(3, server.Requests.Distinct().Count());
    }

    [Fact]
    public void Cancelling_ends_a_download_that_is_pausing()
    {
        using var host = new HeadlessHost { FramesPerSecond = 500 };
        using var server = new LoopbackServer(Busy);
        using var cancel = new CancellationTokenSource();
        // The pause counts game time, so with time stopped the download cannot leave it and 20
        // seconds bring no third request.
        Time.Scale = 0;

        var download = RetryHttp.GetData(server.Address.AbsoluteUri, null, null, cancel.Token);
        host.Finish(Wait.Until(() => host.Problems.Count == 3));
        host.Run(20);
        cancel.Cancel();
        host.Step();

        Assert.True(download.IsCanceled);
        Assert.Equal(2, server.Requests.Count);
    }

    private sealed class LastProgress : IProgress<float>
    {
        public float Share { get; private set; }

        public void Report(float value) => Share = value;
    }
}

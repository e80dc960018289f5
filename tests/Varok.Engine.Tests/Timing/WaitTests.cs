/*
 * Pins down how waits behave when the headless host steps frames by hand. Each test builds its own
 * host, starts tasks on it, steps it and then looks at the task or at what the host logged.
 * Nothing moves between steps, so a wait ends only through the frames a test asks for.
 */
namespace Varok.Engine.Tests.Timing;

public class WaitTests
{
    /// <summary>
    /// In each case scale times frames is 60, so one game second takes 60 steps at scale 1, 15 at
    /// scale 4 and 120 at 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(4, 15)]
    [InlineData(0.5f, 120)]
    public void A_timed_wait_counts_game_time(float scale, int frames)
    {
        using var host = new HeadlessHost();
        Time.Scale = scale;
        var wait = OneSecond();

        host.Step(frames - 1);
        Assert.False(wait.IsCompleted);
        host.Step();
        Assert.True(wait.IsCompletedSuccessfully);

        static async Task OneSecond() => await Wait.Seconds(1);
    }

    [Fact]
    public void A_cancelled_task_ends_silently_and_a_failed_one_is_logged()
    {
        using var host = new HeadlessHost();
        using var source = new CancellationTokenSource();
        var (cleanedUp, called) = (false, false);
        Cancelled().Forget();
        Failing().Forget();
        Wait.Then(0.1, () => called = true, source.Token);

        source.Cancel();
        host.Run(1);

        Assert.True(cleanedUp);
        Assert.False(called);
        // The single problem must be the failed task's, which also shows that the cancelled one
        // logged nothing.
        Assert.Contains("boom", Assert.Single(host.Problems));
        Assert.Equal(0, Wait.PendingCount);

        async Task Cancelled()
        {
            try
            {
                await Wait.Seconds(100, source.Token);
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Fact]
    public void Waiting_for_several_tasks_fails_with_the_first_failure()
    {
        using var host = new HeadlessHost();

        // The first task never completes, so the result can only fault by three frames if it does
        // not wait for the rest.
        var all = Wait.All(new TaskCompletionSource().Task, Failing());
        host.Step(3);

        Assert.True(all.IsFaulted);
    }

    [Fact]
    public void Work_done_elsewhere_resumes_on_the_main_thread()
    {
        using var host = new HeadlessHost();

        Assert.Equal(Environment.CurrentManagedThreadId, host.Finish(Resume()));

        static async Task<int> Resume()
        {
            // The delay ends on a pool thread, so the ids match only if the host brings the
            // continuation back.
            await Task.Delay(5);
            return Environment.CurrentManagedThreadId;
        }
    }

    private static async Task Failing()
    {
        await Wait.NextFrame();
        throw new InvalidOperationException("boom");
    }
}

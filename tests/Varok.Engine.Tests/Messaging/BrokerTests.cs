/*
 * Publishes to topics and compares the whole list of what handlers heard, so that order, repeats
 * and silence all count.
 */
using Varok.Engine.Messaging;

namespace Varok.Engine.Tests.Messaging;

public sealed class BrokerTests
{
    [Fact]
    public void Handlers_may_fail_leave_and_join_during_a_delivery()
    {
        List<string> heard = [];
        var topic = new Topic<int>(new BrokerOptions { HandlerFailed = failure => heard.Add(failure.Message) });
        // Declared ahead of the first handler, which captures it, and assigned before the first
        // publish runs that handler.
        IDisposable? leaver = null;
        topic.Subscribe(number =>
        {
            leaver!.Dispose();
            topic.Subscribe(later => heard.Add($"joiner {later}"));
            throw new InvalidOperationException($"failed {number}");
        });
        leaver = topic.Subscribe(_ => heard.Add("leaver"));
        topic.Subscribe(number => heard.Add($"stayer {number}"));

        topic.Publish(1);
        topic.Publish(2);

        // The second publish disposes the leaver again and adds another joiner, yet "joiner 2"
        // comes once, from the joiner added during message 1.
        Assert.Equal(["failed 1", "stayer 1", "failed 2", "stayer 2", "joiner 2"], heard);
    }

    [Fact]
    public void A_buffered_topic_starts_a_new_subscriber_on_the_latest_message()
    {
        List<int> heard = [];
        var topic = new BufferedTopic<int>(new BrokerOptions());
        topic.Publish(1);
        topic.Publish(2);

        topic.Subscribe(heard.Add);
        topic.Publish(3);

        // 2 was published before the subscription and is replayed ahead of 3; 1 had been
        // superseded.
        Assert.Equal([2, 3], heard);
    }
}

/*
 * Keeps the latest message inside a delegate, which is null until the first publish, so even a
 * null message is replayed.
 */
namespace Varok.Engine.Messaging;

/// <summary>An asynchronous topic that starts each new subscriber on its latest message.</summary>
public sealed class BufferedAsyncTopic<T>(BrokerOptions options) : AsyncTopic<T>(options)
{
    private Func<Func<T, CancellationToken, Task>, Task>? replay;

    public override Task PublishAsync(T message, CancellationToken token)
    {
        replay = handler => Deliver(handler, message, CancellationToken.None);
        return base.PublishAsync(message, token);
    }

    public override IDisposable Subscribe(Func<T, CancellationToken, Task> handler)
    {
        // Subscribe does not wait for the replay, which the publisher's token cannot cancel.
        replay?.Invoke(handler).Forget();
        return base.Subscribe(handler);
    }
}

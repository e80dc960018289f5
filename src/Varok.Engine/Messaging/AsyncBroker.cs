namespace Varok.Engine.Messaging;

/// <summary>Asynchronous publisher and subscriber of one message type.</summary>
public class AsyncBroker<T>(AsyncTopic<T> topic) : IAsyncSender<T>, IAsyncReceiver<T>
{
    public Task PublishAsync(T message, CancellationToken token = default) => topic.PublishAsync(message, token);

    public IDisposable Subscribe(Func<T, CancellationToken, Task> handler) => topic.Subscribe(handler);
}

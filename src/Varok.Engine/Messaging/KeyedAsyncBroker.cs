namespace Varok.Engine.Messaging;

/// <summary>Asynchronous publisher and subscriber of one message type, by key.</summary>
public sealed class KeyedAsyncBroker<TKey, T>(KeyedAsyncTopics<TKey, T> topics)
    : IKeyedAsyncSender<TKey, T>, IKeyedAsyncReceiver<TKey, T>
    where TKey : notnull
{
    public Task PublishAsync(TKey key, T message, CancellationToken token = default) => topics[key].PublishAsync(message, token);

    public IDisposable Subscribe(TKey key, Func<T, CancellationToken, Task> handler) => topics[key].Subscribe(handler);
}

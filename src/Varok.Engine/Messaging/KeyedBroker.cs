namespace Varok.Engine.Messaging;

/// <summary>Publisher and subscriber of one message type, by key.</summary>
public sealed class KeyedBroker<TKey, T>(KeyedTopics<TKey, T> topics) : IKeyedSender<TKey, T>, IKeyedReceiver<TKey, T>
    where TKey : notnull
{
    public void Publish(TKey key, T message) => topics[key].Publish(message);

    public IDisposable Subscribe(TKey key, Action<T> handler) => topics[key].Subscribe(handler);
}

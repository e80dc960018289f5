namespace Varok.Engine.Messaging;

/// <summary>Publishes messages to the asynchronous handlers of one key.</summary>
public interface IKeyedAsyncSender<in TKey, in T>
{
    Task PublishAsync(TKey key, T message, CancellationToken token = default);
}

namespace Varok.Engine.Messaging;

/// <summary>Publishes messages to the handlers of one key.</summary>
public interface IKeyedSender<in TKey, in T>
{
    void Publish(TKey key, T message);
}

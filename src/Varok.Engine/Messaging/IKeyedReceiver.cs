namespace Varok.Engine.Messaging;

/// <summary>Subscribes to the messages of one key.</summary>
public interface IKeyedReceiver<in TKey, out T>
{
    IDisposable Subscribe(TKey key, Action<T> handler);
}

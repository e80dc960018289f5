namespace Varok.Engine.Messaging;

/// <summary>Subscribes an asynchronous handler to the messages of one key.</summary>
public interface IKeyedAsyncReceiver<in TKey, out T>
{
    IDisposable Subscribe(TKey key, Func<T, CancellationToken, Task> handler);
}

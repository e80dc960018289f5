namespace Varok.Engine.Messaging;

/// <summary>Subscribes a handler that the publisher can wait for.</summary>
public interface IAsyncReceiver<out T>
{
    IDisposable Subscribe(Func<T, CancellationToken, Task> handler);
}

namespace Varok.Engine.Messaging;

/// <summary>Subscribes to messages until the subscription is disposed.</summary>
public interface IReceiver<out T>
{
    IDisposable Subscribe(Action<T> handler);
}

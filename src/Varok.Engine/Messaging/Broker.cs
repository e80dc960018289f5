namespace Varok.Engine.Messaging;

/// <summary>Publisher and subscriber of one message type.</summary>
public class Broker<T>(Topic<T> topic) : ISender<T>, IReceiver<T>
{
    public void Publish(T message) => topic.Publish(message);

    public IDisposable Subscribe(Action<T> handler) => topic.Subscribe(handler);
}

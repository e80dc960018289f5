namespace Varok.Engine.Messaging;

/// <summary>The core that the brokers of one message type share: it holds the handlers and calls them.</summary>
public class Topic<T>(BrokerOptions options)
{
    private readonly HandlerList<Action<T>> handlers = new();

    public int SubscriberCount => handlers.Count;

    public virtual void Publish(T message)
    {
        foreach (var handler in handlers.Current())
            Deliver(handler, message);
    }

    public virtual IDisposable Subscribe(Action<T> handler) => handlers.Add(handler);

    protected void Deliver(Action<T> handler, T message)
    {
        try
        {
            handler(message);
        }
        catch (Exception failure)
        {
            options.HandlerFailed(failure);
        }
    }
}

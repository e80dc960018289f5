namespace Varok.Engine.Messaging;

/// <summary>A topic that hands its latest message to each new subscriber.</summary>
public sealed class BufferedTopic<T>(BrokerOptions options) : Topic<T>(options)
{
    private Action<Action<T>>? replay;

    public override void Publish(T message)
    {
        replay = handler => Deliver(handler, message);
        base.Publish(message);
    }

    public override IDisposable Subscribe(Action<T> handler)
    {
        replay?.Invoke(handler);
        return base.Subscribe(handler);
    }
}

namespace Varok.Engine.Messaging;

/// <summary>Publishes messages. Every handler has run by the time the call returns.</summary>
public interface ISender<in T>
{
    void Publish(T message);
}

namespace Varok.Engine.Messaging;

/// <summary>Publishes messages. The task ends when every handler has.</summary>
public interface IAsyncSender<in T>
{
    Task PublishAsync(T message, CancellationToken token = default);
}

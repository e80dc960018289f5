/*
 * Starts the handlers in the order they subscribed, each running up to its first incomplete await
 * before the next starts, and returns one task for them all.
 */
namespace Varok.Engine.Messaging;

/// <summary>Like <see cref="Topic{T}"/>, for handlers that take time. They run side by side.</summary>
public class AsyncTopic<T>(BrokerOptions options)
{
    private readonly HandlerList<Func<T, CancellationToken, Task>> handlers = new();

    public virtual Task PublishAsync(T message, CancellationToken token) =>
        Task.WhenAll(handlers.Current().Select(handler => Deliver(handler, message, token)));

    public virtual IDisposable Subscribe(Func<T, CancellationToken, Task> handler) => handlers.Add(handler);

    protected async Task Deliver(Func<T, CancellationToken, Task> handler, T message, CancellationToken token)
    {
        try
        {
            await handler(message, token);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // A failure is reported here and does not fault the publisher's task; a cancellation
            // passes through and reaches it.
            options.HandlerFailed(failure);
        }
    }
}

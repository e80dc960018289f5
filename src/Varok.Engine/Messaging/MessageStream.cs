namespace Varok.Engine.Messaging;

/// <summary>A subscription seen as a stream. An observer that throws stays subscribed.</summary>
public sealed class MessageStream<T>(Func<Action<T>, IDisposable> subscribe) : IObservable<T>
{
    public IDisposable Subscribe(IObserver<T> observer) => subscribe(observer.OnNext);
}

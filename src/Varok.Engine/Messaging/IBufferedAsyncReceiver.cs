namespace Varok.Engine.Messaging;

/// <summary>Subscribes an asynchronous handler, starting with the latest message published.</summary>
public interface IBufferedAsyncReceiver<out T> : IAsyncReceiver<T>;

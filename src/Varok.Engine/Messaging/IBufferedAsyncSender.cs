namespace Varok.Engine.Messaging;

/// <summary>Publishes to asynchronous handlers, and keeps the latest message for later ones.</summary>
public interface IBufferedAsyncSender<in T> : IAsyncSender<T>;

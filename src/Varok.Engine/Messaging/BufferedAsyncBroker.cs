namespace Varok.Engine.Messaging;

/// <summary>Publisher and subscriber of a <see cref="BufferedAsyncTopic{T}"/>.</summary>
public sealed class BufferedAsyncBroker<T>(BufferedAsyncTopic<T> topic)
    : AsyncBroker<T>(topic), IBufferedAsyncSender<T>, IBufferedAsyncReceiver<T>;

namespace Varok.Engine.Messaging;

/// <summary>Publisher and subscriber of a <see cref="BufferedTopic{T}"/>.</summary>
public sealed class BufferedBroker<T>(BufferedTopic<T> topic) : Broker<T>(topic), IBufferedSender<T>, IBufferedReceiver<T>;

namespace Varok.Engine.Messaging;

/// <summary>Subscribes to messages, starting with the latest one published.</summary>
public interface IBufferedReceiver<out T> : IReceiver<T>;

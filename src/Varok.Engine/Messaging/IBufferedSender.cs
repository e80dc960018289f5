namespace Varok.Engine.Messaging;

/// <summary>Publishes messages, the latest of which is kept for later subscribers.</summary>
public interface IBufferedSender<in T> : ISender<T>;

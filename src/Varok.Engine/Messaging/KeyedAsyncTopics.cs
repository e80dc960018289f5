namespace Varok.Engine.Messaging;

/// <summary>The core of the keyed asynchronous brokers: one topic for each key, made when it is first named.</summary>
public sealed class KeyedAsyncTopics<TKey, T>(BrokerOptions options) where TKey : notnull
{
    private readonly Dictionary<TKey, AsyncTopic<T>> topics = [];

    public AsyncTopic<T> this[TKey key] => topics.GetValueOrDefault(key) ?? (topics[key] = new(options));
}

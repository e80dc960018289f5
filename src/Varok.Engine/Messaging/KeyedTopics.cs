namespace Varok.Engine.Messaging;

/// <summary>The core of the keyed brokers: one topic for each key, made when it is first named.</summary>
public sealed class KeyedTopics<TKey, T>(BrokerOptions options) where TKey : notnull
{
    private readonly Dictionary<TKey, Topic<T>> topics = [];

    public Topic<T> this[TKey key] => topics.GetValueOrDefault(key) ?? (topics[key] = new(options));
}

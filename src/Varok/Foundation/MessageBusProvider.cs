/*
 * Maps service types to shared instances or to recipes for new ones, and resolves constructor
 * parameters by calling back into itself. AddMessageBus hands this registry to BrokerServices;
 * AddMessageBroker adds the brokers of one message type. Registering builds no service, so a type
 * may be registered before those that its constructor needs, as long as they are present when it
 * is first resolved.
 */
using Varok.Engine.Messaging;

namespace Varok.Foundation;

/// <summary>The small service container that assembles the message brokers, filling their constructors from itself.</summary>
internal sealed class MessageBusProvider : IServiceProvider, IServiceRegistry
{
    /// <summary>
    /// Lazy builds the object on first use and then gives the same one. Registering a type again
    /// replaces its entry, and with it an instance already built.
    /// </summary>
    private readonly Dictionary<Type, Lazy<object>> singletonInstances = [];
    private readonly Dictionary<Type, ServiceProviderType> transientTypes = [];

    public MessageBusProvider AddMessageBus() => AddMessageBus(_ => { });

    public MessageBusProvider AddMessageBus(Action<BrokerOptions> configure)
    {
        BrokerServices.Register(this, configure);
        return this;
    }

    public void AddMessageBroker<T>()
    {
        AddBroker<Topic<T>, ISender<T>, IReceiver<T>, Broker<T>>();
        AddBroker<AsyncTopic<T>, IAsyncSender<T>, IAsyncReceiver<T>, AsyncBroker<T>>();
        AddBroker<BufferedTopic<T>, IBufferedSender<T>, IBufferedReceiver<T>, BufferedBroker<T>>();
        AddBroker<BufferedAsyncTopic<T>, IBufferedAsyncSender<T>, IBufferedAsyncReceiver<T>, BufferedAsyncBroker<T>>();
    }

    public void AddMessageBroker<TKey, T>() where TKey : notnull
    {
        AddBroker<KeyedTopics<TKey, T>, IKeyedSender<TKey, T>, IKeyedReceiver<TKey, T>, KeyedBroker<TKey, T>>();
        AddBroker<KeyedAsyncTopics<TKey, T>, IKeyedAsyncSender<TKey, T>, IKeyedAsyncReceiver<TKey, T>,
            KeyedAsyncBroker<TKey, T>>();
    }

    public void Add(Type serviceType, Type implementationType, Lifetime lifetime)
    {
        if (lifetime == Lifetime.Transient)
            transientTypes[serviceType] = new ServiceProviderType(implementationType);
        else
            AddSingleton(serviceType, implementationType);
    }

    public void AddSingleton<T>(T instance) where T : notnull => singletonInstances[typeof(T)] = new Lazy<object>(() => instance);

    public void AddSingleton(Type type) => AddSingleton(type, type);

    /// <summary>
    /// Building starts again at depth 0, so the depth limit does not count across singletons. A
    /// singleton that needs itself fails in Lazy, which rejects recursive access to its value.
    /// </summary>
    public void AddSingleton(Type serviceType, Type implementationType) =>
        singletonInstances[serviceType] = new(() => new ServiceProviderType(implementationType).Instantiate(this, 0));

    public void AddTransient(Type type) => Add(type, type, Lifetime.Transient);

    public void TryAddTransient(Type type)
    {
        if (!transientTypes.ContainsKey(type))
            AddTransient(type);
    }

    public T? GetService<T>() where T : class => (T?)GetService(typeof(T));

    public object? GetService(Type serviceType) => GetService(serviceType, 0);

    /// <summary>
    /// A singleton wins over a transient of the same type, and an unregistered type gives null
    /// instead of an exception.
    /// </summary>
    public object? GetService(Type serviceType, int depth)
    {
        if (serviceType == typeof(IServiceProvider))
            return this;

        return singletonInstances.TryGetValue(serviceType, out var shared)
            ? shared.Value
            : transientTypes.GetValueOrDefault(serviceType)?.Instantiate(this, depth);
    }

    /// <summary>
    /// The two roles are separate entries, so they give two TBroker objects. TCore is a single
    /// entry, so brokers that take it share one.
    /// </summary>
    private void AddBroker<TCore, TPublisher, TSubscriber, TBroker>() where TBroker : TPublisher, TSubscriber
    {
        AddSingleton(typeof(TCore));
        AddSingleton(typeof(TPublisher), typeof(TBroker));
        AddSingleton(typeof(TSubscriber), typeof(TBroker));
    }
}

/*
 * Routes each call to a broker chosen by message type, and by key type where there is a key, from
 * one static provider. Receive registers missing brokers through Require and wraps the
 * subscription in a MessageStream, while Publish only looks them up and does nothing when they are
 * absent. Overloads without a payload send Unit. A GlobalState reset installs a new provider, to
 * which brokers must be added again.
 */
using Varok.Engine.Messaging;
using Unit = System.Reactive.Unit;

namespace Varok.Foundation;

/// <summary>
/// One-way notices between parts of the game that do not know each other. Handlers run inside the publishing call, and a message
/// that nobody is subscribed to is dropped. The brokers of a message type are made for its first subscriber.
/// </summary>
public sealed class MessageDispather
{
    private static MessageBusProvider _provider = null!;

    /// <summary>
    /// Must stay below _provider: static initialisers run in text order, and this one installs the
    /// provider, which the null above would otherwise overwrite.
    /// </summary>
    public static readonly MessageDispather Default = new();

    static MessageDispather() => GlobalState.OnReset(InstallProvider);

    private MessageDispather() => InstallProvider();

    public static void Publish(EMessage key) => Publish(key, Unit.Default);

    public static void Publish(string key) => Publish(key, Unit.Default);

    public static void Publish<T>(T message) => GetPublisher<T>()?.Publish(message);

    /// <summary>
    /// The compile-time types select the broker, so Publish(EMessage.Update_Heart, 5) reaches
    /// Receive&lt;int&gt; on that key but not Receive&lt;long&gt;.
    /// </summary>
    public static void Publish<TKey, T>(TKey key, T message) where TKey : notnull =>
        GetPublisher<TKey, T>()?.Publish(key, message);

    public static Task PublishAsync(EMessage key, CancellationToken token = default) => PublishAsync(key, Unit.Default, token);

    public static Task PublishAsync<T>(T message, CancellationToken token = default) =>
        GetAsyncPublisher<T>()?.PublishAsync(message, token) ?? Task.CompletedTask;

    public static Task PublishAsync<TKey, T>(TKey key, T message, CancellationToken token) where TKey : notnull =>
        GetAsyncPublisher<TKey, T>()?.PublishAsync(key, message, token) ?? Task.CompletedTask;

    public static IObservable<Unit> Receive(EMessage key) => Receive<EMessage, Unit>(key);

    public static IObservable<Unit> Receive(string key) => Receive<string, Unit>(key);

    public static IObservable<T> Receive<T>(EMessage key) => Receive<EMessage, T>(key);

    public static IObservable<T> Receive<T>(string key) => Receive<string, T>(key);

    /// <summary>
    /// The broker is looked up when Receive is called, not on subscribing, so a stream kept across
    /// a reset stays with the old provider's broker.
    /// </summary>
    public static IObservable<T> Receive<T>() => new MessageStream<T>(GetSubscriber<T>().Subscribe);

    public static IObservable<T> Receive<TKey, T>(TKey key) where TKey : notnull
    {
        var subscriber = GetSubscriber<TKey, T>();
        return new MessageStream<T>(handler => subscriber.Subscribe(key, handler));
    }

    public static ISender<T>? GetPublisher<T>() => _provider.GetService<ISender<T>>();

    public static IKeyedSender<TKey, T>? GetPublisher<TKey, T>() => _provider.GetService<IKeyedSender<TKey, T>>();

    public static IAsyncSender<T>? GetAsyncPublisher<T>() => _provider.GetService<IAsyncSender<T>>();

    public static IKeyedAsyncSender<TKey, T>? GetAsyncPublisher<TKey, T>() => _provider.GetService<IKeyedAsyncSender<TKey, T>>();

    /// <summary>
    /// Asks for the sender role and casts it, which works because the registered broker class has
    /// both roles. Subscribing thus happens on the very object that GetPublisher returns.
    /// </summary>
    public static IReceiver<T> GetSubscriber<T>() => (IReceiver<T>)Require<ISender<T>>(_provider.AddMessageBroker<T>);

    public static IKeyedReceiver<TKey, T> GetSubscriber<TKey, T>() where TKey : notnull =>
        (IKeyedReceiver<TKey, T>)Require<IKeyedSender<TKey, T>>(_provider.AddMessageBroker<TKey, T>);

    /// <summary>
    /// Resolves the receiver role directly, which the container holds as a separate object from the
    /// sender.
    /// </summary>
    public static IAsyncReceiver<T> GetAsyncSubscriber<T>() => Require<IAsyncReceiver<T>>(_provider.AddMessageBroker<T>);

    public static IKeyedAsyncReceiver<TKey, T> GetAsyncSubscriber<TKey, T>() where TKey : notnull =>
        Require<IKeyedAsyncReceiver<TKey, T>>(_provider.AddMessageBroker<TKey, T>);

    private static void InstallProvider() => BrokerServices.Provider = _provider = new MessageBusProvider().AddMessageBus();

    /// <summary>
    /// Looks before adding, because adding again would replace the singletons, and later publishers
    /// would no longer get the broker objects that earlier subscribers used.
    /// </summary>
    private static TRole Require<TRole>(Action addBrokers) where TRole : class
    {
        if (_provider.GetService<TRole>() is null)
            addBrokers();
        return _provider.GetService<TRole>()!;
    }
}

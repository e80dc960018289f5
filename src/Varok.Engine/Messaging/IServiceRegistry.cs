namespace Varok.Engine.Messaging;

/// <summary>The registering side of the container, supplied by the application, through which brokers are assembled.</summary>
public interface IServiceRegistry
{
    void Add(Type serviceType, Type implementationType, Lifetime lifetime);

    void AddSingleton<T>(T instance) where T : notnull;

    void AddSingleton(Type type);

    void AddTransient(Type type);

    void TryAddTransient(Type type);
}

namespace Varok.Engine.Messaging;

/// <summary>Connects the brokers to the application's container.</summary>
public static class BrokerServices
{
    /// <summary>The container that the application's brokers are found in.</summary>
    public static IServiceProvider? Provider { get; set; }

    /// <summary>Registers what every broker needs, whatever its message type.</summary>
    public static void Register(IServiceRegistry registry, Action<BrokerOptions> configure)
    {
        var options = new BrokerOptions();
        configure(options);
        registry.AddSingleton(options);
    }
}

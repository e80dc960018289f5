namespace Varok.Engine.Messaging;

/// <summary>What all the brokers of one container have in common.</summary>
public sealed class BrokerOptions
{
    /// <summary>Told of the exception that ended a handler. The other handlers still get the message.</summary>
    public Action<Exception> HandlerFailed { get; set; } = Log.Exception;
}

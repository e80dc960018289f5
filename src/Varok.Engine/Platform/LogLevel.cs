namespace Varok.Engine.Platform;

/// <summary>How much a log entry matters.</summary>
public enum LogLevel
{
    Info,
    Warn,
    Error,

    /// <summary>An exception that ended a callback or a task.</summary>
    Exception,
}

namespace Varok.Engine.Platform;

/// <summary>The engine's log. The host decides where the entries go.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = (level, text) => Console.Error.WriteLine(Format(level, text));

    public static void Info(string text) => Sink(LogLevel.Info, text);

    public static void Warn(string text) => Sink(LogLevel.Warn, text);

    public static void Error(string text) => Sink(LogLevel.Error, text);

    /// <summary>Reports what ended a callback or a task. Cancellation is an ordinary way to end, and stays silent.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is not OperationCanceledException)
            Sink(LogLevel.Exception, exception.ToString());
    }

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    public static void Guard(Action callback) => Guard(callback, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static string Format(LogLevel level, string text) => $"{level.ToString().ToUpperInvariant()} {text}";
}

namespace Purrlieu.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the engine's log; the stack is empty unless an exception brought one.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Text, string Stack = "");

/// <summary>The engine's log. It keeps and prints nothing itself: the host and the game listen.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Written?.Invoke(new(LogSeverity.Info, text));

    public static void Warning(string text) => Written?.Invoke(new(LogSeverity.Warning, text));

    public static void Error(string text) => Written?.Invoke(new(LogSeverity.Error, text));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action callback) => Guard(callback, static action => action());

    /// <summary>The form of <see cref="Guard(Action)"/> that needs no closure.</summary>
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
}

/// <summary>Console lines that one switch silences.</summary>
[NoPatchSlots]
public static class DebugInfo
{
    /// <summary>
    /// Switches all four methods, errors and exceptions included.
    /// </summary>
    public static bool isDebug = true;

    /// <summary>
    /// The text is built before the switch is tested, so a costly ToString runs even when output is
    /// off. A null message becomes an empty line.
    /// </summary>
    public static void log(object? message) => WhenOn(Log.Info, $"{message}");

    public static void logWarning(object? message) => WhenOn(Log.Warning, $"{message}");

    public static void logError(object? message) => WhenOn(Log.Error, $"{message}");

    public static void logException(Exception exception) => WhenOn(Log.Exception, exception);

    private static void WhenOn<T>(Action<T> write, T what)
    {
        if (isDebug)
            write(what);
    }
}

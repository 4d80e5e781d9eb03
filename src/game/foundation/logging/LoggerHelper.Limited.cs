// Lines that a peer can cause at any rate, such as a frame that fails to decode, are logged once a second for each kind.
public static partial class LoggerHelper
{
    private static readonly TimeSpan LimitedEvery = TimeSpan.FromSeconds(1);
    private static readonly Dictionary<string, (DateTime Last, int PassedOver)> m_limited = [];
    private static readonly Lock m_limitedLock = new();

    /// <summary>
    /// Logs a line of this kind unless one was logged less than a second ago, and counts the lines left out, which the next
    /// line of the kind tells. The message is only made when it is logged. True when it was logged.
    /// </summary>
    public static bool Limited(LogLevel level, string kind, Func<string> message)
    {
        if (!IsOn(level))
            return false;

        int passedOver;
        lock (m_limitedLock)
        {
            var now = DateTime.UtcNow;
            var (last, skipped) = m_limited.GetValueOrDefault(kind);
            if (now - last < LimitedEvery)
            {
                m_limited[kind] = (last, skipped + 1);
                return false;
            }

            m_limited[kind] = (now, 0);
            passedOver = skipped;
        }

        var text = passedOver == 0 ? message() : $"{message()} (and {passedOver} more of this kind before it, not logged)";
        switch (level)
        {
            case LogLevel.DEBUG or LogLevel.INFO:
                Info(text, isShowStack: false);
                break;
            case LogLevel.WARNING:
                Warning(text, isShowStack: false);
                break;
            default:
                Error(text, isShowStack: false);
                break;
        }

        return true;
    }

    /// <inheritdoc cref="Limited(LogLevel, string, Func{string})"/>
    public static bool Limited(LogLevel level, string kind, string message) => Limited(level, kind, () => message);
}

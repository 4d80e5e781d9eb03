/// <summary>The severities of log lines, which can be switched off one by one.</summary>
[Flags]
public enum LogLevel
{
    NONE = 0,
    DEBUG = 1,
    INFO = 2,
    WARNING = 4,
    ERROR = 8,
    EXCEPT = 16,
    CRITICAL = 32,
}

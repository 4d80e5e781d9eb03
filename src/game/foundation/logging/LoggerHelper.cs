using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using EngineLog = Purrlieu.Engine.Log;

public delegate void ReportExceptionDelegate(string name, string message, string stackTrace);

/// <summary>The game's log: levelled lines that go to the day's file and to the console, from any thread.</summary>
[NoPatchSlots]
public static partial class LoggerHelper
{
    public const LogLevel AllLevels =
        LogLevel.DEBUG | LogLevel.INFO | LogLevel.WARNING | LogLevel.ERROR | LogLevel.EXCEPT | LogLevel.CRITICAL;

    // The helper that reads the stack, and the logging call itself.
    private const int OwnFrames = 2;

    public static LogLevel CurrentLogLevels = AllLevels;

    /// <summary>While this is not empty, debug lines are dropped.</summary>
    public static string DebugFilterStr = "";

    private static readonly Lock m_writerLock = new();
    private static LogWriter? m_logWriter;
    private static ReportExceptionDelegate? reportExcep;
    private static ulong index;

    [ThreadStatic]
    private static bool m_isEchoing;

    public static bool isInit => m_logWriter != null;

    /// <summary>Starts on today's file and clears out old ones.</summary>
    public static void Init()
    {
        lock (m_writerLock)
        {
            m_logWriter?.Dispose();
            m_logWriter = new LogWriter(FileUtils.getSDCardPath() + "log/", DateTime.Today);
        }
    }

    /// <summary>Switches levels off, provided that all of them are still on.</summary>
    public static LogLevel Mask(LogLevel level)
    {
        if (IsOn(level))
            CurrentLogLevels &= ~level;
        return CurrentLogLevels;
    }

    public static void registReport(ReportExceptionDelegate report) => reportExcep += report;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(object? message, bool isShowStack = true, int user = 0)
    {
        if (string.IsNullOrEmpty(DebugFilterStr) && IsOn(LogLevel.DEBUG))
        {
            var number = Interlocked.Increment(ref index) - 1;
            Log($" [DEBUG]: {(isShowStack ? GetStackInfo() : "")}{message} Index = {number}", LogLevel.DEBUG);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.INFO))
            Log($" [INFO]: {(isShowStack ? GetStackInfo() : "")}{message}", LogLevel.INFO);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.WARNING))
            Log($" [WARNING]: {(isShowStack ? GetStackInfo() : "")}{message}", LogLevel.WARNING);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(object? message, bool isShowStack = true)
    {
        if (IsOn(LogLevel.ERROR))
            Log($" [ERROR]: {message}\n{(isShowStack ? GetStacksInfo() : "")}", LogLevel.ERROR);
    }

    public static void Except(Exception ex, object? message = null)
    {
        if (!IsOn(LogLevel.EXCEPT))
            return;

        var innermost = ex;
        while (innermost.InnerException != null)
            innermost = innermost.InnerException;
        Log($" [EXCEPT]: {(message == null ? "" : message + "\n")}{ex.Message}{innermost.StackTrace}", LogLevel.CRITICAL);
    }

    /// <summary>Takes a line of the engine's console into the log file.</summary>
    public static void ProcessExceptionReport(string message, string? stackTrace, LogSeverity type)
    {
        var level = type switch
        {
            LogSeverity.Error => LogLevel.ERROR,
            LogSeverity.Warning => LogLevel.WARNING,
            LogSeverity.Exception => LogLevel.EXCEPT,
            _ => LogLevel.DEBUG,
        };

        // Our own lines come back this way when they are echoed, and are in the file already.
        if (IsOn(level) && !m_isEchoing)
            Log($" [SYS_{level}]: {message}\n{stackTrace}", level, system: true);
    }

    /// <summary>Waits until every line logged so far is in the file.</summary>
    public static void Flush() => m_logWriter?.Flush();

    private static bool IsOn(LogLevel level) => (CurrentLogLevels & level) == level;

    private static void Log(string message, LogLevel level, bool system = false)
    {
        var line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture) + message;
        lock (m_writerLock)
        {
            if (!isInit)
                Init();
            m_logWriter!.WriteLog(line);
        }

        if (system)
            return;

        Echo(line, level);
        if (level >= LogLevel.ERROR)
            reportExcep?.Invoke(level.ToString(), message, "");
    }

    /// <summary>Writes to the engine's console without the line finding its way back into the file.</summary>
    internal static void Echo(string line, LogLevel level)
    {
        m_isEchoing = true;
        try
        {
            if (level >= LogLevel.ERROR)
                EngineLog.Error(line);
            else if (level == LogLevel.WARNING)
                EngineLog.Warning(line);
            else
                EngineLog.Info(line);
        }
        finally
        {
            m_isEchoing = false;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string GetStackInfo()
    {
        var method = new StackFrame(OwnFrames).GetMethod();
        return $"{method?.DeclaringType?.Name}.{method?.Name}(): ";
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string GetStacksInfo() => new StackTrace(OwnFrames, true).ToString().ReplaceLineEndings("\n");
}

using System.Collections.Concurrent;
using System.Globalization;

/// <summary>Appends lines to one day's log file, off the caller's thread.</summary>
[NoPatchSlots]
public sealed class LogWriter : IDisposable
{
    private const int DaysKept = 7;

    private static readonly Lock m_locker = new();

    private readonly ConcurrentQueue<string> m_pending = new();
    private readonly string m_logPath;
    private StreamWriter? m_sw;

    public LogWriter(string folder, DateTime today)
    {
        m_logPath = folder;
        try
        {
            Directory.CreateDirectory(folder);
            ClearHistoryLog(today);
            var path = Path.Combine(folder, MakeLogFilename(today));
            m_sw = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoggerHelper.Echo(e.Message, LogLevel.ERROR);
        }

        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public static string MakeLogFilename(DateTime dt) => $"log_{dt.ToString("yyyyMMdd", CultureInfo.InvariantCulture)}.txt";

    public void ClearHistoryLog(DateTime today)
    {
        var cutOff = MakeLogFilename(today.AddDays(-DaysKept));
        foreach (var file in new DirectoryInfo(m_logPath).GetFiles())
        {
            if (string.CompareOrdinal(file.Name, cutOff) <= 0)
                file.Delete();
        }
    }

    public void WriteLog(string msg)
    {
        m_pending.Enqueue(msg);
        ThreadPool.QueueUserWorkItem(static writer => writer.Flush(), this, preferLocal: false);
    }

    /// <summary>Writes the waiting lines, in the order in which they were handed over.</summary>
    public void Flush()
    {
        string? failure = null;
        lock (m_locker)
        {
            try
            {
                while (m_pending.TryDequeue(out var line))
                    m_sw?.WriteLine(line);
                m_sw?.Flush();
            }
            catch (IOException e)
            {
                failure = e.Message;
            }
        }

        if (failure != null)
            LoggerHelper.Echo(failure, LogLevel.ERROR);
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Flush();
        lock (m_locker)
        {
            try
            {
                m_sw?.Dispose();
            }
            catch (IOException)
            {
                // The flush above has met and reported the same failure.
            }

            m_sw = null;
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush();
}

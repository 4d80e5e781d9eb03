using System.Collections.Concurrent;
using System.Globalization;

/// <summary>Appends lines to one day's log file, off the caller's thread.</summary>
[NoPatchSlots]
public sealed class LogWriter : IDisposable
{
    private const int DaysKept = 7;

    /// <summary>A day's file stops growing here, so that whatever floods the log cannot fill the disk.</summary>
    public const long MostBytesADay = 32 << 20;

    private const string FullLine = "The log is full for today; later lines are left out.";

    private static readonly Lock m_locker = new();

    private readonly ConcurrentQueue<string> m_pending = new();
    private readonly string m_logPath;
    private StreamWriter? m_sw;
    private long m_room;

    public LogWriter(string folder, DateTime today)
    {
        m_logPath = folder;
        try
        {
            Directory.CreateDirectory(folder);
            ClearHistoryLog(today);
            var path = Path.Combine(folder, MakeLogFilename(today));
            var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            m_room = MostBytesADay - file.Length;
            m_sw = new StreamWriter(file);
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
                    Write(line);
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

    // Counted in characters, which a line of mostly ASCII writes as as many bytes.
    private void Write(string line)
    {
        if (m_room <= 0)
            return;

        m_room -= line.Length + 1;
        m_sw?.WriteLine(m_room > 0 ? line : FullLine);
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush();
}

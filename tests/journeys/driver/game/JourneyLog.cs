using System.Diagnostics;

namespace Purrlieu.Journeys;

/// <summary>Writes a run's log to a file and remembers the errors that the journey did not expect.</summary>
internal sealed class JourneyLog
{
    private readonly Lock gate = new();
    private readonly StreamWriter file;
    private readonly List<string> lines = [];
    private readonly List<string> allowed = [];
    private readonly HashSet<string> stillExpected = [];
    private readonly Stopwatch wallClock = Stopwatch.StartNew();
    private LogEntry? firstError;

    public JourneyLog(string path)
    {
        file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        Log.Written += Record;
    }

    public void Allow(string text, bool mustAppear)
    {
        lock (gate)
        {
            allowed.Add(text);
            if (mustAppear)
                stillExpected.Add(text);
        }
    }

    public bool Contains(string text)
    {
        lock (gate)
            return lines.Exists(line => line.Contains(text));
    }

    /// <summary>
    /// Notes what the player did, among the game's own lines, and when on the wall clock too: on a busy machine the game's own
    /// time, a fixed step a frame, falls behind the servers', which keep the wall clock.
    /// </summary>
    public void Note(string step)
    {
        lock (gate)
            file.WriteLine($"{Clock.RealTime,8:F2} > {step} ({wallClock.Elapsed.TotalSeconds:F2} s on the wall clock)");
    }

    public void ThrowIfAnyError()
    {
        lock (gate)
        {
            if (firstError is { } error)
                throw new JourneyFailure($"The game logged an error: {error.Text}\n{error.Stack}");
        }
    }

    public void ThrowIfAnyMissing()
    {
        lock (gate)
        {
            if (stillExpected.Count > 0)
                throw new JourneyFailure($"No error with \"{stillExpected.First()}\" was logged.");
        }
    }

    private void Record(LogEntry entry)
    {
        lock (gate)
        {
            lines.Add(entry.Text);
            file.WriteLine($"{Clock.RealTime,8:F2} {entry.Severity}: {entry.Text}\n{entry.Stack}".TrimEnd());
            if (entry.Severity < LogSeverity.Error)
                return;

            stillExpected.RemoveWhere(entry.Text.Contains);
            if (!allowed.Exists(entry.Text.Contains))
                firstError ??= entry;
        }
    }
}

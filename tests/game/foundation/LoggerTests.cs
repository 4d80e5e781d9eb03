/*
 * Checks the log by reading back the file it writes. The constructor starts the logger, and
 * Written flushes it before reading, so lines still waiting are included. Errors also reach the
 * console, so tests that cause one on purpose announce it with ExpectError.
 */
using System.Text.RegularExpressions;

namespace Purrlieu.Game.Tests;

public class LoggerTests : GameTest
{
    public LoggerTests() => LoggerHelper.Init();

    [Fact]
    public void Lines_reach_the_days_file_in_order_with_their_level_and_caller()
    {
        // The parse error is really thrown because only a thrown exception has a stack trace. The
        // outer one never is, so the entry joins its message to the innermost trace.
        var innermost = Record.Exception(() => int.Parse("x"));
        LoggerHelper.Info("first");
        // Passing false leaves out the caller and adds a running index instead, which starts at 0
        // and is not advanced by the line before.
        LoggerHelper.Debug("second", false);
        LoggerHelper.Debug("third", false);
        LoggerHelper.Except(new InvalidOperationException("outer", innermost), "fourth");

        // The innermost frames are the runtime's to choose: inlined, the parser's throw helper leaves no frame of its own.
        var stamp = @"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d,\d{3}";
        Assert.Matches(
            $@"^{stamp} \[INFO\]: LoggerTests\.Lines_reach\w+\(\): first\s+{stamp} \[DEBUG\]: second Index = 0\s+"
            + $@"{stamp} \[DEBUG\]: third Index = 1\s+{stamp} \[EXCEPT\]: fourth\nouter{Regex.Escape(innermost.StackTrace!)}\n$",
            Written());
        ExpectError("fourth");
    }

    [Fact]
    public void Masked_levels_are_dropped_for_the_game_and_the_engine_alike()
    {
        LoggerHelper.Mask(LogLevel.DEBUG);
        Assert.Equal(62, (int)LoggerHelper.Mask(LogLevel.DEBUG | LogLevel.INFO));
        // Masks add up: debug lines stay hidden although this later call names only warnings.
        Assert.Equal(58, (int)LoggerHelper.Mask(LogLevel.WARNING));

        LoggerHelper.Debug("hidden");
        LoggerHelper.Warning("hidden");
        // Engine messages pass through the same mask by severity, so this warning is dropped while
        // the exception below is written.
        LoggerHelper.ProcessExceptionReport("hidden", "", LogSeverity.Warning);
        LoggerHelper.ProcessExceptionReport("crash", "stack", LogSeverity.Exception);

        Assert.DoesNotContain("hidden", Written());
        Assert.Contains(" [SYS_EXCEPT]: crash\nstack", Written());
    }

    [Fact]
    public void An_error_is_reported_and_written_once_although_the_console_is_fed_back()
    {
        var reports = new List<string>();
        LoggerHelper.registReport((name, message, _) => reports.Add(name + message));
        // Returns each console entry to the logger, as an engine hook would. The logger must
        // recognise its own error coming back, or it would be reported twice.
        Action<LogEntry> feedBack = entry => LoggerHelper.ProcessExceptionReport(entry.Text, entry.Stack, entry.Severity);

        Log.Written += feedBack;
        LoggerHelper.Error("broken", false);
        Log.Written -= feedBack;

        Assert.Equal(["ERROR [ERROR]: broken\n"], reports);
        // Splitting around a single occurrence gives two pieces.
        Assert.Equal(2, Written().Split("broken").Length);
        ExpectError("broken");
    }

    [Fact]
    public void Logs_of_a_week_ago_are_deleted()
    {
        var folder = FileUtils.getSDCardPath() + "old/";
        FileUtils.saveFile(folder + "log_20250303.txt", "");
        FileUtils.saveFile(folder + "log_20250304.txt", "");

        // Counted from the 10th, the file of the 3rd is seven days old and goes, while that of the
        // 4th is six days old and stays. Opening the writer also creates the file for its own day.
        new LogWriter(folder, new DateTime(2025, 3, 10)).Dispose();

        Assert.Equal(["log_20250304.txt", "log_20250310.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_file_that_cannot_be_opened_never_troubles_the_caller()
    {
        // A file stands where the log folder should be, so opening must fail. Construction,
        // writing and disposal all have to get by without throwing.
        var inTheWay = FileUtils.getSDCardPath() + "taken";
        FileUtils.saveFile(inTheWay, "");

        using var writer = new LogWriter(inTheWay, DateTime.Today);
        writer.WriteLog("lost");

        ExpectError("taken");
    }

    private static string Written()
    {
        LoggerHelper.Flush();
        var path = Directory.GetFiles(FileUtils.getSDCardPath() + "log").Single();
        // The logger still has the file open for writing, so the reader must share write access to
        // be let in.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}

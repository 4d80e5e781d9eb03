/*
 * Checks that a start report survives being written to the log and parsed back, even behind the
 * logger's own prefix.
 */
namespace Purrlieu.Game.Tests;

public class StartReportTests : GameTest
{
    [Fact]
    public void The_logged_line_reads_back_as_the_same_report_amid_the_log_s_other_text()
    {
        var report = new StartReport(new DateTime(2026, 12, 29, 0, 39, 21, 523, DateTimeKind.Utc), 0.157, 1.519, 3.819);
        var read = StartReport.Parse($"2026-12-29 00:39:25,907 [INFO]: {report}");

        Assert.Equal(report, read);
        // A line with the same prefix but no report gives null, not an exception.
        Assert.Null(StartReport.Parse("2026-12-29 00:39:25,907 [INFO]: GamePerformance.setLevel(): GamePerformance Level :  1"));
    }
}

/*
 * Bounds how much log a flood can leave on disk: one test sends frames of an unknown id over a
 * real link and measures the log folder, the other writes twice a day's allowance through a
 * LogWriter.
 */
using kq_net;

namespace Purrlieu.Game.Tests.Net;

public class HostileLogTests : NetTest
{
    [Fact]
    public void A_flood_of_unknown_frames_leaves_a_few_lines_in_the_log()
    {
        const int Frames = 200_000;
        var versions = Collect<server_version_s2c>();
        Connect();

        // Five bytes each: the length, the compression flag and an id that no message has.
        byte[] unknown = [0x00, 0x03, 0x00, 0x27, 0x0F];
        // The known message travels behind the flood on the same link, so its arrival shows that
        // the frames before it have been dealt with.
        server.Send([.. Enumerable.Range(0, Frames).SelectMany(_ => unknown), .. Frame.Pack(new server_version_s2c("still here"))]);
        Until(() => versions.Count == 1);
        LoggerHelper.Flush();

        Assert.InRange(ExpectError("unknown message id 9999"), 1, 10);
        var log = Directory.GetFiles(FileUtils.getSDCardPath() + "log/").Sum(file => new FileInfo(file).Length);
        Assert.InRange(log, 1, 10 << 10);
    }

    [Fact]
    public void A_days_log_stops_growing_at_its_bound()
    {
        var folder = Path.Combine(FileUtils.getSDCardPath(), "bounded-log");
        using (var writer = new LogWriter(folder, DateTime.Today))
        {
            var line = new string('x', 999);
            for (var n = 0; n < 2 * LogWriter.MostBytesADay / 1000; n++)
                writer.WriteLog(line);
        }

        var file = new FileInfo(Path.Combine(folder, LogWriter.MakeLogFilename(DateTime.Today)));
        // The last line that did not fit may leave up to 1000 bytes unused, and the closing notice
        // may go a little past the bound.
        Assert.InRange(file.Length, LogWriter.MostBytesADay - 1000, LogWriter.MostBytesADay + 100);
        Assert.EndsWith("later lines are left out.", File.ReadAllText(file.FullName).TrimEnd());
    }
}

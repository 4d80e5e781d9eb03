/*
 * Checks the client's copy of the server's clock: the time it shows, the seconds left until a
 * given hour or Monday, and the wording of durations. The time is set by messages handed to
 * ReceiveMsg, so no connection is needed, and expected values are worked out in the server's zone.
 * The wording test fills in its own texts first.
 */
using kq_net;

namespace Purrlieu.Game.Tests.Net;

public class ServerClockTests : NetTest
{
    private const short Zone = 8;

    private readonly ServerDataTimeManager clock;

    public ServerClockTests() => clock = ServerDataTimeManager.Instance;

    [Fact]
    public void The_clock_runs_on_in_the_servers_zone()
    {
        Loop.RunFrame(100);
        net.ReceiveMsg(new server_day_init_s2c(1_700_000_000, Zone, 2023, 46));
        Loop.RunFrame(0.2);

        Assert.Equal(1_700_000_001, clock.getCurrentTimeStamp());
        // 1,700,000,000 is 22:13:20 UTC on 14 November; eight hours and one second more give
        // 06:13:21 on the 15th.
        Assert.Equal(new DateTime(2023, 11, 15, 6, 13, 21), clock.getCurrentDateTime());
        Assert.Equal(("06:13", 13 * 60 + 21, 30), (clock.getCurrentTimeHM(), clock.getCurrentSecond(), clock.getCurrentMaxDay()));
        Assert.Equal(("2023/11/15", "2023.11.15"), (clock.getDateTimeStrYMD(1_700_000_000), clock.getDateTimeStrMD(1_700_000_000)));
    }

    /// <summary>
    /// An hour already reached means tomorrow's: from 05:30, hour 5 is 23.5 h away, 84,600 s, and
    /// hour 6 is 1,800 s. The 15th is a Wednesday, so Monday is 4 days and 18.5 h off, 412,200 s.
    /// At Monday midnight itself a full day and a full week remain.
    /// </summary>
    [Theory]
    [InlineData("2023-11-15 05:30", 5, 84_600, 412_200)]
    [InlineData("2023-11-15 05:30", 6, 1_800, 412_200)]
    [InlineData("2023-11-19 23:00", 24, 3_600, 3_600)]
    [InlineData("2023-11-20 00:00", 0, 86_400, 604_800)]
    public void Countdowns_aim_at_the_next_such_hour_and_at_monday(string now, int hour, int toHour, int toMonday)
    {
        var timestamp = DateTimeOffset.Parse($"{now} +{Zone}:00").ToUnixTimeSeconds();
        net.ReceiveMsg(new server_day_change_s2c((int)timestamp, Zone, 0, 0));

        Assert.Equal((toHour, toMonday), (clock.getLeftTimeToFixTime(hour), clock.GetLeftTimeToWeakEnd()));
    }

    /// <summary>
    /// The exact form leaves out parts that are zero, and the "ago" form keeps just the largest
    /// unit, rounded down: 3,661 s gives 1h1m1s and 1 h. The shortest form still shows 3,600 s as
    /// 60:00 and has hours by 3,661 s.
    /// </summary>
    [Theory]
    [InlineData(0, "0s", "just now", "00:00")]
    [InlineData(60, "1m", "1 min ago", "01:00")]
    [InlineData(3_600, "1h", "1 h ago", "60:00")]
    [InlineData(3_661, "1h1m1s", "1 h ago", "01:01:01")]
    [InlineData(86_400, "1d", "1 d ago", "24:00:00")]
    [InlineData(2_592_001, "30d1s", "1 mo ago", "30 days")]
    public void Durations_are_worded_by_their_size(int seconds, string exact, string ago, string shortest)
    {
        TestTables.AddText("SIGN_LANGUAGE_DAY_STR", "{0}d");
        TestTables.AddText("SIGN_LANGUAGE_HOUR_STR", "{0}h");
        TestTables.AddText("SIGN_LANGUAGE_MIN_STR", "{0}m");
        TestTables.AddText("SIGN_LANGUAGE_SEC_STR", "{0}s");
        TestTables.AddText("TIME_A_MOMENT_AGO_STR", "just now");
        TestTables.AddText("ARENA_LANGUAGE_CHALLENGE_TIME_MINUTE_STR", "{0} min ago");
        TestTables.AddText("ARENA_LANGUAGE_CHALLENGE_TIME_MONTY_STR", "{0} h ago");
        TestTables.AddText("ARENA_LANGUAGE_CHALLENGE_TIME_DAY_STR", "{0} d ago");
        TestTables.AddText("ARENA_LANGUAGE_CHALLENGE_TIME_MONTH_STR", "{0} mo ago");
        TestTables.AddText("COMMON_DAY_STR", "{0} days");

        Assert.Equal(exact, clock.getDateTimeStr(seconds));
        Assert.Equal(ago, clock.getofflineTime(seconds));
        Assert.Equal(shortest, clock.getDateTimeShortestShowStr(seconds));
    }
}

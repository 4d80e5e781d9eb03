/// <summary>
/// The server's time: seconds and dates from its day messages, milliseconds from its heartbeat answers and from the
/// movement that it relays.
/// </summary>
public partial class ServerDataTimeManager : BaseManager<ServerDataTimeManager>
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int Month = 30 * Day;
    private const int MidnightHour = 24;
    private const int DaysInWeek = 7;
    private const long NeverSet = -1;

    // As far as the heartbeat lets the time drift before it sets it right.
    private const long BehindTolerated = 200;

    public readonly ServerDataTimePacket m_packet;

    private int m_timestamp;
    private double m_receivetime;
    private int m_weekyear;
    private int m_weeknum;
    private int m_timezone;
    private long m_servertimestamp = NeverSet;
    private double m_servertimereceivetime;

    public ServerDataTimeManager() => m_packet = new ServerDataTimePacket(this);

    /// <summary>The server's time in milliseconds.</summary>
    public long P_ServerTime => m_servertimestamp + (long)((Clock.ExactRealTime - m_servertimereceivetime) * 1000);

    public bool GetIsHadInitServerTime() => m_servertimestamp != NeverSet;

    public void SetServerTimeStamp(long timestamp)
    {
        m_servertimestamp = timestamp;
        m_servertimereceivetime = Clock.ExactRealTime;
    }

    /// <summary>
    /// Takes the time at which the server sent a message: its clock shows at least that now. The time runs on by this
    /// machine's clock between heartbeats, which falls behind the server's wherever frames count less time than they take.
    /// </summary>
    public void NoteServerSentAt(long servertime)
    {
        if (GetIsHadInitServerTime() && servertime - P_ServerTime > BehindTolerated)
            SetServerTimeStamp(servertime);
    }

    /// <summary>The server's Unix time in seconds.</summary>
    public int getCurrentTimeStamp() => m_timestamp + (int)Math.Ceiling(Clock.ExactRealTime - m_receivetime);

    /// <summary>A Unix time in the server's time zone, whatever the device's.</summary>
    public DateTime getDateTime(long timeStamp) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Unspecified).AddHours(m_timezone).AddSeconds(timeStamp);

    public DateTime getCurrentDateTime() => getDateTime(getCurrentTimeStamp());
    public int getWeekNum() => m_weeknum;
    public int getWeekYear() => m_weekyear;
    public int getCurrentYear() => getCurrentDateTime().Year;
    public int getCurrentMonth() => getCurrentDateTime().Month;
    public int getCurrentDay() => getCurrentDateTime().Day;
    public int getCurrentHour() => getCurrentDateTime().Hour;
    public int getCurrentMinute() => getCurrentDateTime().Minute;
    public DayOfWeek getCurrentDayOfWeek() => getCurrentDateTime().DayOfWeek;
    public int getCurrentMaxDay() => DateTime.DaysInMonth(getCurrentYear(), getCurrentMonth());

    /// <summary>Seconds past the full hour, not the minute.</summary>
    public int getCurrentSecond() => SecondsSinceMidnight() % Hour;

    /// <summary>Seconds until that hour next begins; 24 is midnight.</summary>
    public int getLeftTimeToFixTime(int hour)
    {
        var left = hour * Hour - SecondsSinceMidnight();
        return left > 0 ? left : left + Day;
    }

    /// <summary>Seconds until Monday begins.</summary>
    public int GetLeftTimeToWeakEnd() =>
        getLeftTimeToFixTime(MidnightHour) + (DaysInWeek - (int)getCurrentDayOfWeek()) % DaysInWeek * Day;

    /// <summary>Which day of a duration this is, from 1.</summary>
    public int getDateTimeOverDay(int time) => time <= Day ? 1 : time / Day + 1;

    public void recv_server_day_init_s2c(server_day_init_s2c msg) => SetDay(msg.timestamp, msg.timezone, msg.week_year, msg.week_num);

    public void recv_server_day_change_s2c(server_day_change_s2c msg) =>
        SetDay(msg.timestamp, msg.timezone, msg.week_year, msg.week_num);

    private void SetDay(int timestamp, int timezone, int weekYear, int weekNumber)
    {
        m_timestamp = timestamp;
        m_timezone = timezone;
        m_weekyear = weekYear;
        m_weeknum = weekNumber;
        m_receivetime = Clock.ExactRealTime;
    }

    private int SecondsSinceMidnight() => (int)getCurrentDateTime().TimeOfDay.TotalSeconds;
}

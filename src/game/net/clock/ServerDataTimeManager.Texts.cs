/*
 * Turns the server clock's times and durations into text for the player. Durations are split by
 * the unit constants of the class, while timestamps first pass through getDateTime, so dates
 * follow the server's time zone and not the device's. Words come from the language table through
 * Text, and digits are formatted with the invariant culture. The methods keep no state of their
 * own, but those that use the current time depend on the last day message.
 */
using System.Globalization;

public partial class ServerDataTimeManager
{
    private const string DaysText = "COMMON_DAY_STR";
    private const string DateText = "GUILD_LANGUAGE_LOG_BIGCELL_TITLE_STR";
    private const string ToTheMinute = "HH:mm";
    private const string ToTheSecond = "HH:mm:ss";

    /// <summary>
    /// Runs from a full day at midnight down to one second; it does not show 0.
    /// </summary>
    public string getformatTimeLeftToChangeDay() => TimeUtils.formatTime(getLeftTimeToFixTime(MidnightHour));

    /// <summary>
    /// A timestamp ahead of the server's clock counts as 0 seconds ago, which reads as a moment
    /// ago.
    /// </summary>
    public string getofflineTimeByTimeStamp(int timestamp) => getofflineTime(Math.Max(0, getCurrentTimeStamp() - timestamp));

    /// <summary>How long ago, in the largest unit that fits.</summary>
    public string getofflineTime(int offlinetime) => offlinetime switch
    {
        < Minute => Text("TIME_A_MOMENT_AGO_STR"),
        < Hour => Text("ARENA_LANGUAGE_CHALLENGE_TIME_MINUTE_STR", offlinetime / Minute),
        < Day => Text("ARENA_LANGUAGE_CHALLENGE_TIME_MONTY_STR", offlinetime / Hour),
        < Month => Text("ARENA_LANGUAGE_CHALLENGE_TIME_DAY_STR", offlinetime / Day),
        _ => Text("ARENA_LANGUAGE_CHALLENGE_TIME_MONTH_STR", offlinetime / Month),
    };

    /// <summary>
    /// 90000 seconds give one day followed by the formatted 3600 left over. Exactly 86400 is still
    /// formatted as a plain time, with no day text.
    /// </summary>
    public string getHaveDayInfoTime(int time) =>
        time <= Day ? TimeUtils.formatTime(time) : Text(DaysText, time / Day) + TimeUtils.formatTime(time % Day);

    /// <summary>
    /// Whole days only, rounded down: 172799 seconds, one short of two days, show as 1.
    /// </summary>
    public string getOverDayInfoTime(int time) => time <= Day ? TimeUtils.formatTime(time) : Text(DaysText, time / Day);

    /// <summary>
    /// Up to and including one hour the short format is used; beyond that it follows
    /// getOverDayInfoTime.
    /// </summary>
    public string getDateTimeMinShowStr(int time) => time <= Hour ? TimeUtils.formatShotTime(time) : getOverDayInfoTime(time);

    public string getDateTimeShortestShowStr(int time) => getDateTimeMinShowStr(time);

    /// <summary>
    /// The count is put in front of the text here, whereas DaysText takes it as an argument.
    /// </summary>
    public string GetDateTimeHourShowStr(int time) =>
        time <= Day ? getDateTimeMinShowStr(time) : time / Day + Text("GUILDBATTLE_LANGUAGE_DAY_STR");

    /// <summary>A duration in words, leaving out the units that are 0.</summary>
    public string getDateTimeStr(int time)
    {
        static string Unit(string key, int count) => count == 0 ? "" : Text(key, count);

        // Each remainder drops the larger units: 93784 seconds are 1 day, 2 hours, 3 minutes and 4
        // seconds, and 86405 gives just 1 day and 5 seconds.
        var words = Unit("SIGN_LANGUAGE_DAY_STR", time / Day)
            + Unit("SIGN_LANGUAGE_HOUR_STR", time % Day / Hour)
            + Unit("SIGN_LANGUAGE_MIN_STR", time % Hour / Minute)
            + Unit("SIGN_LANGUAGE_SEC_STR", time % Minute);
        // A duration of 0 leaves every unit out, so it is shown as 0 seconds instead of an empty
        // text.
        return words.Length > 0 ? words : Text("SIGN_LANGUAGE_SEC_STR", 0);
    }

    public string getCurrentTimeHM() => getCurrentTimeHMByTimeStamp(getCurrentTimeStamp());
    public string getCurrentTimeHMByTimeStamp(int timestamp) => formatTime(ToTheMinute, timestamp);
    public string getDateTimeStrYMD(int time) => formatTime("yyyy/MM/dd", time);
    /// <summary>
    /// The year is part of this text too; it differs from getDateTimeStrYMD only in its separators.
    /// </summary>
    public string getDateTimeStrMD(int time) => formatTime("yyyy.MM.dd", time);
    public string formatTime(string format, int timeStamp) => Format(getDateTime(timeStamp), format).Trim();

    /// <summary>The time of day for today, the date for any other day.</summary>
    public string getDateTimeStrExcetyToday(int time) =>
        getDateTime(time).Date == getCurrentDateTime().Date ? formatTime(ToTheMinute, time) : MonthAndDay(DateText, time);

    public string getDateTimeStrWittData(int time) => MonthAndDay(DateText, time) + formatTime(ToTheMinute, time);

    public string getDateTimeShortLanguage(int time) => MonthAndDay("SERVER_SHORT_TIME_STR", time) + formatTime(ToTheMinute, time);

    public string getDateTimeShortLanguage(DateTime dttime)
    {
        // Pads by the length of the name, so "3" becomes "03" while a longer name is left alone.
        static string Padded(string name) => name.Length == 1 ? "0" + name : name;

        return $"{Padded(MonthName(dttime))}.{Padded(DayName(dttime))} {Format(dttime, ToTheSecond)}";
    }

    public string getDateTimeStepLanguage(int time) => getDateTimeStepLanguage(getDateTime(time));

    public string getDateTimeStepLanguage(DateTime dttime) =>
        Text("SERVER_NOWTITLEWITHLANGUAGE_STR", StringUtils.getMonthShortStr(dttime.Year), MonthName(dttime), DayName(dttime))
        + Format(dttime, ToTheSecond);

    /// <summary>
    /// The month is the first argument and the day the second, so each text used with this must
    /// number its places in that order.
    /// </summary>
    private string MonthAndDay(string key, int time) => Text(key, MonthName(getDateTime(time)), DayName(getDateTime(time)));

    private static string MonthName(DateTime date) => StringUtils.getMonthShortStr(date.Month);
    private static string DayName(DateTime date) => StringUtils.getDayShortStr(date.Day);
    /// <summary>
    /// The invariant culture keeps ':' and '/' as written and the calendar Gregorian, whatever the
    /// device's settings.
    /// </summary>
    private static string Format(DateTime date, string pattern) => date.ToString(pattern, CultureInfo.InvariantCulture);
    private static string Text(string key, params object[] values) => LanguageManager.Instance.getLanStr(key, values);
}

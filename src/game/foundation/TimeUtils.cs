/// <summary>The device's clocks, and the arithmetic and texts of count-downs.</summary>
[NoPatchSlots]
public static class TimeUtils
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;

    public static readonly DateTime timeStamp = DateTime.UnixEpoch;

    /// <summary>Unix seconds by the device's clock, which need not agree with the server's.</summary>
    public static int GetTime() => checked((int)((Device.UtcNow.Ticks - timeStamp.Ticks) / TimeSpan.TicksPerSecond));

    /// <summary>Milliseconds since the app started, on the real clock or on the game's.</summary>
    public static int GetTimeStampMS(bool isreal = false) => (int)((isreal ? Clock.RealTime : Clock.Time) * 1000f);

    public static string formatTime(int timeSec) => $"{formatShotHMTime(timeSec)}:{timeSec % Minute:00}";

    public static string formatShotTime(int timeSec) => $"{timeSec / Minute:00}:{timeSec % Minute:00}";

    public static string formatShotHMTime(int timeSec) => $"{timeSec / Hour:00}:{timeSec % Hour / Minute:00}";

    /// <summary>Unix seconds of a local wall-clock time.</summary>
    public static int getUnixTimeInt(DateTime time) => (int)(time - timeStamp.ToLocalTime()).TotalSeconds;

    /// <summary>The share of a cost for the seconds left of <paramref name="totalTime"/> hours; a started hour counts whole.</summary>
    public static int GetCostByTime(int totalCost, int totalTime, int leftTime) =>
        (int)MathF.Ceiling(MathF.Ceiling(leftTime / (float)Hour) / totalTime * totalCost);

    public static int getLeftTime(int lastSynTime, int totalLeftTime) => Math.Max(0, lastSynTime + totalLeftTime - GetTime());

    public static int getMonthofDay(int year, int month) => month switch
    {
        2 => (year % 4 == 0 && year % 100 != 0) || year % 400 == 0 ? 29 : 28,
        1 or 3 or 5 or 7 or 8 or 10 or 12 => 31,
        _ => 30,
    };
}

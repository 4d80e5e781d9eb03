using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>How long the start took, up to the first window of the way in; logged once, in a line that can be read back.</summary>
[NoPatchSlots]
public sealed partial record StartReport(DateTime ProcessStarted, double WindowSeconds, double MovieSeconds, double WayInSeconds)
{
    private static readonly Stopwatch movie = new();
    private static double windowSeconds;
    private static bool watching;

    /// <summary>Seconds since the process began; the runtime's own start is part of what a player waits for.</summary>
    public static double Now => (DateTime.Now - ProcessStart).TotalSeconds;

    private static DateTime ProcessStart { get; } = Process.GetCurrentProcess().StartTime;

    public static void NoteWindowOpened() => windowSeconds = Now;

    public static void NoteMovieStarted() => movie.Start();

    public static void NoteMovieEnded() => movie.Stop();

    /// <summary>Logs the report when the login or the account window first shows; a restart reports nothing.</summary>
    public static void Watch()
    {
        if (watching)
            return;

        watching = true;
        PopWindowManager.Instance.Shown += OnShown;
    }

    public static StartReport? Parse(string line)
    {
        if (Line().Match(line) is not { Success: true } found)
            return null;

        double Seconds(string name) => double.Parse(found.Groups[name].Value, CultureInfo.InvariantCulture);
        return new StartReport(
            DateTime.Parse(found.Groups["began"].Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            Seconds("window"), Seconds("movie"), Seconds("wayin"));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"Started: the way in after {WayInSeconds:F3} s, the window after {WindowSeconds:F3} s and the opening movie for {MovieSeconds:F3} s, in a process begun at {ProcessStarted.ToUniversalTime():O}.");

    private static void OnShown(string window)
    {
        if (window is not (WndNameDefine.LOGIN or WndNameDefine.LOGINRegist))
            return;

        PopWindowManager.Instance.Shown -= OnShown;
        LoggerHelper.Info(new StartReport(ProcessStart, windowSeconds, movie.Elapsed.TotalSeconds, Now), isShowStack: false);
    }

    [GeneratedRegex(@"Started: the way in after (?<wayin>[\d.]+) s, the window after (?<window>[\d.]+) s and the opening movie for (?<movie>[\d.]+) s, in a process begun at (?<began>\S+)\.")]
    private static partial Regex Line();
}

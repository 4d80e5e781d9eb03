/// <summary>
/// A clock's texts by whole second, each made once, so that a clock ticking on a screen makes no garbage. A screen prepares the
/// seconds it will show when its clock starts; a second beyond the kept ones is formatted afresh.
/// </summary>
public sealed class ClockTexts(Func<int, string> format, int kept)
{
    /// <summary>Minutes and seconds, as a count-down of up to an hour shows them.</summary>
    public static readonly ClockTexts MinutesAndSeconds = new(TimeUtils.formatShotTime, 60 * 60 + 1);

    /// <summary>Hours, minutes and seconds, for a clock that counts up.</summary>
    public static readonly ClockTexts HoursMinutesAndSeconds = new(TimeUtils.formatTime, 60 * 60 + 1);

    private readonly string?[] texts = new string?[kept];

    public string this[int seconds] =>
        (uint)seconds < (uint)texts.Length ? texts[seconds] ??= format(seconds) : format(seconds);

    /// <summary>Makes the texts from 0 to <paramref name="seconds"/>, those kept, ahead of the clock.</summary>
    public void Prepare(int seconds)
    {
        for (var second = Math.Min(seconds, texts.Length - 1); second >= 0; second--)
            texts[second] ??= format(second);
    }
}

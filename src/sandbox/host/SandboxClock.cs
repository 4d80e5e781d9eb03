namespace Purrlieu.Sandbox;

/// <summary>The time for every rule in the sandbox: the system's, plus what tests have skipped.</summary>
[Service]
public sealed class SandboxClock
{
    private readonly Lock gate = new();
    private long leadTicks;

    /// <summary>Raised after a jump, for rules that wait for a moment to come.</summary>
    public event Action? Advanced;

    public TimeSpan Lead => TimeSpan.FromTicks(Interlocked.Read(ref leadTicks));
    public DateTimeOffset Now => DateTimeOffset.UtcNow + Lead;
    public long UnixSeconds => Now.ToUnixTimeSeconds();
    public long UnixMilliseconds => Now.ToUnixTimeMilliseconds();

    /// <summary>The server's time zone is this computer's, to the hour, so that evening in town is the player's evening.</summary>
    public short ZoneHours { get; } = (short)DateTimeOffset.Now.Offset.Hours;

    public DateOnly Today => DayOf(Now);

    public DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime(moment.UtcDateTime.AddHours(ZoneHours));

    /// <summary>Runs ahead of the system by at least <paramref name="lead"/>, so two games that skip the same hour skip it once.</summary>
    public void LeadBy(TimeSpan lead)
    {
        lock (gate)
        {
            if (lead <= Lead)
                return;
            Interlocked.Exchange(ref leadTicks, lead.Ticks);
        }
        Advanced?.Invoke();
    }
}

using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Purrlieu.Journeys;

public sealed partial class Game
{
    // The game's time-outs count its own time, so it must not run too far ahead of a server that answers in real time.
    private const int FastestWhileOnline = 8;

    private static readonly TimeSpan Patience =
        TimeSpan.FromSeconds(int.TryParse(Environment.GetEnvironmentVariable("JOURNEY_PATIENCE"), out var seconds) ? seconds : 60);

    /// <summary>
    /// A resident gestures on about three stops of five, a stop coming every 10 to 30 s, so a minute's wait for one misses
    /// now and then; this one misses hardly ever.
    /// </summary>
    public static readonly TimeSpan GesturePatience = TimeSpan.FromMinutes(3);

    private static readonly TimeSpan LargestClockGap = TimeSpan.FromSeconds(0.25);

    /// <summary>
    /// The hour of the sandbox's day at which a journey plays unless it asks for another: noon, or another hour for finding
    /// what looks wrong at that time of day.
    /// </summary>
    public static readonly int DefaultHour =
        int.TryParse(Environment.GetEnvironmentVariable("JOURNEY_HOUR"), out var hour) && hour is >= 0 and < 24 ? hour : 12;

    private readonly Stopwatch realTime = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan sharedLead;

    /// <summary>The game time of each frame: a fixed step, or several at once, as on a slow machine.</summary>
    public double FrameSeconds { get; set; } = Clock.FixedStep;

    /// <summary>Lifts the speed limit of an online game, for journeys of very many frames; it still slows down for answers.</summary>
    public bool Hurries { get; set; }

    /// <summary>Plays until the condition holds, which is asked before every frame.</summary>
    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitFor(condition, what, Patience, inRealTime: false);

    /// <summary>Plays until the condition holds, for as long as given: for what comes at random, as a resident's gesture.</summary>
    public void WaitFor(Func<bool> condition, TimeSpan patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitFor(condition, what, patience, inRealTime: false);

    /// <summary>Plays until there is a result.</summary>
    public T WaitFor<T>(Func<T?> find, [CallerArgumentExpression(nameof(find))] string what = "") where T : class
    {
        T? found = null;
        WaitFor(() => (found = find()) is not (null or EngineObject { IsDestroyed: true }), what);
        return found!;
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            PacedFrame(inRealTime: false);
    }

    /// <summary>Plays for a stretch of game time: to hold a stick, or to see that nothing happens. Wait for results instead.</summary>
    public void Play(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// Plays as long as a player lingers, reading a menu say: so many seconds of the game's time, or fewer once as many have
    /// passed on the wall clock. The servers keep the wall clock, and on a busy machine the game's time, a fixed step a frame,
    /// falls behind it, so that a wait of game time alone outlasts what a resident's patience there allows.
    /// </summary>
    public void Linger(double seconds)
    {
        var (gameUntil, wallUntil) = (Clock.ExactRealTime + seconds, realTime.Elapsed + TimeSpan.FromSeconds(seconds));
        WaitFor(() => Clock.ExactRealTime >= gameUntil - FrameSeconds / 2 || realTime.Elapsed >= wallUntil, $"{seconds} s to pass");
    }

    /// <summary>Jumps the date and real time of game and sandbox ahead in one frame, as for a crop that grows for hours.</summary>
    public void Skip(TimeSpan time)
    {
        log.Note($"skip {time}");
        RunFrame(time.TotalSeconds);
    }

    /// <summary>
    /// Sets the dates of game and sandbox ahead to the next time that the sandbox's clock shows this hour, without playing a
    /// frame, so that the town, when it loads, is at that time of day.
    /// </summary>
    public void SetHour(int hour)
    {
        log.Note($"set the hour to {hour}");
        Device.ClockLead += UntilHour(hour);
        ShareClock();
    }

    /// <summary>The time of day on the sandbox's clock, which keeps the machine's time zone in whole hours.</summary>
    public static TimeSpan ServerTimeOfDay => Device.UtcNow.AddHours(TimeZoneInfo.Local.GetUtcOffset(Device.UtcNow).Hours).TimeOfDay;

    /// <summary>How long from now until the sandbox's clock next shows this hour; none if it shows it now.</summary>
    private static TimeSpan UntilHour(int hour)
    {
        var next = (TimeSpan.FromHours(hour) - ServerTimeOfDay).Ticks;
        return TimeSpan.FromTicks(((next % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay);
    }

    /// <summary>
    /// The sandbox's lead, which the first game on it sets ahead to <see cref="DefaultHour"/> first, so that a journey sees
    /// the same light whenever it runs. Later runs and other players find the clock where the first one left it.
    /// </summary>
    private TimeSpan JoinClock()
    {
        var lead = Sandbox.LeadBy(TimeSpan.Zero);
        if (lead != TimeSpan.Zero)
            return lead;
        log.Note($"set the hour to {DefaultHour}");
        return Sandbox.LeadBy(UntilHour(DefaultHour));
    }

    private void WaitFor(Func<bool> condition, string what, TimeSpan patience, bool inRealTime)
    {
        var deadline = realTime.Elapsed + patience;
        while (!condition())
        {
            if (Loop.QuitRequested)
                throw new JourneyFailure($"The game quit while the player waited for {what}.");
            if (realTime.Elapsed > deadline)
                throw new JourneyFailure($"Waited {patience.TotalSeconds} s in vain for {what}.");
            PacedFrame(inRealTime);
        }
    }

    private void PacedFrame(bool inRealTime)
    {
        var began = realTime.Elapsed;
        var frameLength = TimeSpan.FromSeconds(FrameSeconds);
        RunFrame(FrameSeconds);

        TimeSpan Shortest() =>
            inRealTime || Outside.IsAwaited ? frameLength : Outside.IsOnline && !Hurries ? frameLength / FastestWhileOnline : default;
        while (realTime.Elapsed - began < Shortest())
            Thread.Sleep(1);
    }

    private void RunFrame(double seconds)
    {
        // The date gains whatever game time outruns real time by, and first, so that the sandbox answers at the new time.
        var gained = seconds - (realTime.Elapsed - lastFrame).TotalSeconds;
        lastFrame = realTime.Elapsed;
        Device.ClockLead += TimeSpan.FromSeconds(Math.Max(0, gained));
        if (Device.ClockLead - sharedLead > LargestClockGap)
            ShareClock();

        var second = (long)Clock.ExactRealTime;
        Loop.RunFrame(seconds);
        if ((long)Clock.ExactRealTime != second)
            StoredSettings.Flush();
        log.ThrowIfAnyError();
    }

    private void ShareClock()
    {
        sharedLead = Device.ClockLead;
        try
        {
            if (plan.Port != 0)
                Sandbox.LeadBy(sharedLead);
        }
        catch (HttpRequestException)
        {
            // The sandbox is being restarted, and catches up with the next call.
        }
    }
}

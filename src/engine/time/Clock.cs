namespace Purrlieu.Engine;

/// <summary>The clocks, in seconds. All stand still within a frame, and move only as far as the loop is told to.</summary>
public static class Clock
{
    public const float FixedStep = 0.033f;

    /// <summary>The most game time that one frame covers, which bounds the catching up after a stall.</summary>
    public const float LongestFrame = 0.33f;

    // A frame of exactly one step must not miss it through rounding.
    private const double StepTolerance = 1e-6;

    private static double steppedTime;
    private static float frameDelta;

    /// <summary>How fast game time runs; 0 stops it, and the fixed steps with it.</summary>
    public static float Scale { get; set; } = 1f;

    public static int Frame { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>Game time; inside a fixed step, the time at which that step ends.</summary>
    public static float Time => (float)ExactTime;

    public static double ExactTime => InFixedStep ? steppedTime : FrameTime;

    /// <summary>The game time of this frame; inside a fixed step, the step's length.</summary>
    public static float Delta => InFixedStep ? FixedStep : frameDelta;

    /// <summary>Game time as it would be at a scale of 1.</summary>
    public static float UnscaledTime => (float)ExactUnscaledTime;

    public static float UnscaledDelta { get; private set; }

    /// <summary>The time since the start, stalls included.</summary>
    public static float RealTime => (float)ExactRealTime;

    public static double ExactRealTime { get; private set; }

    /// <summary>How far the frame lies between the last fixed step and the next, in 0..1.</summary>
    public static float StepFraction => Maths.Clamp01((float)((FrameTime - steppedTime) / FixedStep));

    internal static double FrameTime { get; private set; }

    private static double ExactUnscaledTime { get; set; }

    internal static void BeginFrame(double seconds)
    {
        Frame++;
        ExactRealTime += seconds;
        UnscaledDelta = MathF.Min((float)seconds, LongestFrame);
        ExactUnscaledTime += UnscaledDelta;
        frameDelta = UnscaledDelta * MathF.Max(Scale, 0f);
        FrameTime += frameDelta;
    }

    internal static bool NextFixedStep()
    {
        InFixedStep = steppedTime + FixedStep <= FrameTime + StepTolerance;
        if (InFixedStep)
            steppedTime += FixedStep;

        return InFixedStep;
    }

    internal static void Reset()
    {
        // The frame number goes on counting, so that nothing cached for "this frame" looks fresh again.
        Frame++;
        FrameTime = steppedTime = ExactRealTime = ExactUnscaledTime = 0;
        frameDelta = UnscaledDelta = 0f;
        Scale = 1f;
    }
}

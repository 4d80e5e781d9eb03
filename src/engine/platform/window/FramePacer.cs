namespace Purrlieu.Engine;

/// <summary>Says when frames are due and how long each counts, in seconds.</summary>
internal sealed class FramePacer(double now)
{
    private double due = now;

    /// <summary>The moment at which the next frame should begin.</summary>
    public double NextDue(int framesPerSecond) => due + 1.0 / Math.Max(framesPerSecond, 1);

    /// <summary>
    /// The length of the frame that begins now. One that is roughly on time counts as exactly on time, so that the jitter of
    /// sleeping never shows as a frame with no fixed step or two; a late one counts in full and is not hurried after.
    /// </summary>
    public double Begin(double now, int framesPerSecond)
    {
        var (previous, planned) = (due, NextDue(framesPerSecond));
        due = now - planned < (planned - previous) / 2 ? planned : now;
        return due - previous;
    }
}

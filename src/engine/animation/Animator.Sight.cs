using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Animation;

public sealed partial class Animator : ISkeletonWatcher
{
    // Up to this many metres from the camera a skeleton is posed every frame; up to the next, every second one.
    private const float FullRateMetres = 15, HalfRateMetres = 30;
    private const int FarEvery = 4, UnseenEvery = 8;

    private int noticedFrame = int.MinValue;
    private float nearestSeen;
    private bool mustPose = true;
    private int poses;

    int ISkeletonWatcher.Poses => poses;

    bool ISkeletonWatcher.WasUnseen => noticedFrame >= Clock.Frame - 1 && !float.IsFinite(nearestSeen);

    void ISkeletonWatcher.Noticed(float distance)
    {
        if (noticedFrame != Clock.Frame)
            (noticedFrame, nearestSeen) = (Clock.Frame, distance);
        else
            nearestSeen = MathF.Min(nearestSeen, distance);
    }

    /// <summary>
    /// Whether this frame's step writes the pose. Time, fades and callbacks go on in every frame; only the pose of a skeleton
    /// that the last frame drew far away, or not at all, is written less often, and one that no picture looked at is always.
    /// </summary>
    private bool PosesThisFrame()
    {
        if (mustPose || noticedFrame < Clock.Frame - 1)
            return true;

        var every = nearestSeen <= FullRateMetres ? 1
            : nearestSeen <= HalfRateMetres ? 2
            : float.IsFinite(nearestSeen) ? FarEvery
            : UnseenEvery;

        // Spread over the frames, so that a crowd's cost does not come all at once.
        return (Clock.Frame + Id) % every == 0;
    }
}

namespace Purrlieu.Engine.Animation;

/// <summary>Something that happens for a stretch of a timeline. Derive from it to add a kind.</summary>
[Stored]
public abstract class TimelineClip
{
    public float Start;
    public float Duration = 1;

    public abstract TimelineBehaviour CreateBehaviour();
}

/// <summary>Acts out one clip for one play of a timeline. Even a clip shorter than a frame is started, framed and ended.</summary>
public abstract class TimelineBehaviour
{
    public virtual void OnTimelineStarted()
    {
    }

    public virtual void OnClipStarted(float duration)
    {
    }

    /// <summary>With the seconds since the clip's start, and since the call before.</summary>
    public virtual void OnFrame(float time, float delta)
    {
    }

    public virtual void OnClipEnded()
    {
    }

    /// <summary>The timeline has ended, was stopped, or its object was hidden or destroyed.</summary>
    public virtual void OnTimelineStopped()
    {
    }
}

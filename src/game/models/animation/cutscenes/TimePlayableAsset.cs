namespace Module;

/// <summary>A timeline clip that slows or speeds the whole game along a curve.</summary>
public class TimePlayableAsset : TimelineClip
{
    /// <summary>The time scale over the clip's progress from 0 to 1.</summary>
    public Curve mCurve = Curve.Line(1, 1);

    public override TimelineBehaviour CreateBehaviour() => new PlayableTime { mCurve = mCurve };
}

/// <summary>Acts out a <see cref="TimePlayableAsset"/>, and puts time right again however the timeline ends.</summary>
public class PlayableTime : TimelineBehaviour
{
    public Curve mCurve;
    private float curTime;
    private float maxTime;

    public override void OnClipStarted(float duration) => maxTime = duration;

    public override void OnFrame(float time, float delta)
    {
        curTime += delta;
        Clock.Scale = mCurve.Evaluate(maxTime > 0 ? curTime / maxTime : 1);
    }

    public override void OnTimelineStopped() => Clock.Scale = 1;
}

/// <summary>Moves its node between two local positions.</summary>
public class QeTweenPostion : FromToTween<Vector3>
{
    /// <summary>The two bounces play as overshoots, and the eases other than ease-out as linear.</summary>
    public TweenMethod method;

    /// <summary>
    /// Sets the delay to 0, so one left from earlier use does not hold up this play.
    /// </summary>
    public void Play(Vector3 start, Vector3 end, float seconds, TweenMethod pace = TweenMethod.Linear, Action? finished = null)
    {
        (from, to, duration, delay, method) = (start, end, seconds, 0, pace);
        SetOnFinished(finished);
        PlayForward();
    }

    /// <summary>
    /// Depth is always written as 0, whatever the two ends hold.
    /// </summary>
    protected override Vector3 ValueAt(float time) => new(Eased(time, from.X, to.X), Eased(time, from.Y, to.Y), 0);

    protected override void Show(Vector3 value) => Node.LocalPosition = value;

    /// <summary>
    /// Each axis is eased alone but at the same pace, so the path stays straight: half way in time,
    /// a linear move from (0, 0) to (100, 50) is at (50, 25).
    /// </summary>
    private float Eased(float time, float start, float end) => method switch
    {
        TweenMethod.EaseOut => EaseFuntion.QuadEaseOut(time, start, end - start, duration),
        TweenMethod.BounceIn => EaseFuntion.BackEaseIn(time, start, end - start, duration),
        TweenMethod.BounceOut => EaseFuntion.BackEaseOut(time, start, end - start, duration),
        _ => EaseFuntion.Linear(time, start, end - start, duration),
    };
}

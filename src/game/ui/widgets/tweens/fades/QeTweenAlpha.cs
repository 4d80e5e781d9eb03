/// <summary>Fades its node's widget between two opacities.</summary>
public class QeTweenAlpha : FromToTween<float>
{
    /// <summary>Anything but ease-out plays as linear.</summary>
    public TweenMethod method;

    /// <summary>A fade always ends at its end value, so that nothing stays half seen.</summary>
    public override void StopAction(bool isfin) => base.StopAction(isfin: true);

    protected override float ValueAt(float time) => method == TweenMethod.EaseOut
        ? EaseFuntion.QuadEaseOut(time, from, to - from, duration)
        : EaseFuntion.Linear(time, from, to - from, duration);

    protected override void Show(float value) => SetAlpha(value);
}

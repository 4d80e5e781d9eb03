/// <summary>Takes its node through a list of scales whenever it is enabled.</summary>
public class QeTweenScale : Component
{
    public Vector3[] tweens = [];

    /// <summary>The seconds that it takes to reach each scale from the one before.</summary>
    public float[] tweenTimes = [];

    private float mStartTime;
    private Vector3? mBackScale;
    private Action? mendCall;

    public SceneObject cachedTransform => Node;

    public Vector3 value { get => Node.LocalScale; set => Node.LocalScale = value; }

    public void start(Action? endcall = null) => (mendCall, mStartTime, Enabled) = (endcall, Clock.Time, true);

    protected override void OnEnabled() => (mBackScale, mStartTime) = (value, Clock.Time);

    protected override void OnDestroyed() => value = mBackScale ?? value;

    protected override void OnUpdate()
    {
        var (from, elapsed) = (mBackScale!.Value, Clock.Time - mStartTime);
        for (var i = 0; i < Math.Min(tweens.Length, tweenTimes.Length); i++)
        {
            if (elapsed < tweenTimes[i])
            {
                value = Vector3.Lerp(from, tweens[i], elapsed / tweenTimes[i]);
                return;
            }

            (from, elapsed) = (tweens[i], elapsed - tweenTimes[i]);
        }

        (value, Enabled) = (from, false);
        mendCall?.Invoke();
    }
}

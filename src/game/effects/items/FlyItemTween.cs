namespace Module;

/// <summary>
/// Carries a node to its target on an arc that first swings a little the other way, or, once bent, along two straight legs by
/// the bend, faster and faster.
/// </summary>
public class FlyItemTween(
    SceneObject trans, Vector3 startValue, Vector3 wantValue, float time, float delaytime,
    Action<SceneObject>? finCall = null, Action? updateCall = null) : BaseTween
{
    public bool m_BackEaseIn = true;

    private const float Overshoot = 1.7f;

    private readonly Vector3 m_startValue = startValue, m_wantValue = wantValue;
    private float m_movetotaltime = time;
    private float m_goingtime;

    // Where and when in the flight the way was bent, and the place that it now goes by.
    private Vector3? m_bend;
    private Vector3 m_bentFrom;
    private float m_bentAt;

    public override bool isEnd() => m_movetotaltime <= m_goingtime - delaytime;

    public override void onUpdate()
    {
        if (trans == null)
            return;

        m_goingtime += Clock.UnscaledDelta;
        if (m_goingtime >= delaytime)
            trans.LocalPosition = At(m_goingtime - delaytime);

        updateCall?.Invoke();
    }

    public override void onFininsh()
    {
        if (trans != null)
            trans.LocalPosition = m_wantValue;
        finCall?.Invoke(trans!);
    }

    /// <summary>Where the node will be in its parent's space on the rest of its way, from now at 0 to the target at 1.</summary>
    public Vector3 WayAhead(float share)
    {
        var now = Now;
        return At(now + share * (m_movetotaltime - now));
    }

    /// <summary>
    /// Turns the rest of the way into two straight legs from where the node is now, by that place in its parent's space, in
    /// the time that is left or in <paramref name="leastSeconds"/> where that is longer.
    /// </summary>
    public void BendVia(Vector3 bend, float leastSeconds)
    {
        var now = Now;
        (m_bentFrom, m_bentAt, m_bend) = (At(now), now, bend);
        m_movetotaltime = MathF.Max(m_movetotaltime, now + leastSeconds);
    }

    private float Now => Math.Clamp(m_goingtime - delaytime, 0, m_movetotaltime);

    private Vector3 At(float flown)
    {
        if (m_bend is not { } bend)
        {
            var way = m_wantValue - m_startValue;
            var y = m_BackEaseIn
                ? EasingEffectUtil.BackEaseIn(flown, m_startValue.Y, way.Y, m_movetotaltime, Overshoot)
                : EasingEffectUtil.BackEaseOut(flown, m_startValue.Y, way.Y, m_movetotaltime, Overshoot);
            return new Vector3(EaseFuntion.QuadEaseIn(flown, m_startValue.X, way.X, m_movetotaltime), y, 0);
        }

        var share = Math.Clamp((flown - m_bentAt) / (m_movetotaltime - m_bentAt), 0, 1);
        var (first, second) = (Vector3.Distance(m_bentFrom, bend), Vector3.Distance(bend, m_wantValue));
        var along = (first + second) * share * share;
        return along <= first
            ? Vector3.Lerp(m_bentFrom, bend, first > 0 ? along / first : 1)
            : Vector3.Lerp(bend, m_wantValue, second > 0 ? (along - first) / second : 1);
    }
}

namespace Module;

/// <summary>Carries a node to its target on an arc that first swings a little the other way.</summary>
public class FlyItemTween(
    SceneObject trans, Vector3 startValue, Vector3 wantValue, float time, float delaytime,
    Action<SceneObject>? finCall = null, Action? updateCall = null) : BaseTween
{
    public bool m_BackEaseIn = true;

    private const float Overshoot = 1.7f;

    private readonly Vector3 m_startValue = startValue, m_wantValue = wantValue;
    private readonly float m_movetotaltime = time;
    private float m_goingtime;

    public override bool isEnd() => m_movetotaltime <= m_goingtime - delaytime;

    public override void onUpdate()
    {
        if (trans == null)
            return;

        m_goingtime += Clock.UnscaledDelta;
        if (m_goingtime >= delaytime)
        {
            var (flown, way) = (m_goingtime - delaytime, m_wantValue - m_startValue);
            var y = m_BackEaseIn
                ? EasingEffectUtil.BackEaseIn(flown, m_startValue.Y, way.Y, m_movetotaltime, Overshoot)
                : EasingEffectUtil.BackEaseOut(flown, m_startValue.Y, way.Y, m_movetotaltime, Overshoot);
            trans.LocalPosition = new Vector3(EaseFuntion.QuadEaseIn(flown, m_startValue.X, way.X, m_movetotaltime), y, 0);
        }

        updateCall?.Invoke();
    }

    public override void onFininsh()
    {
        if (trans != null)
            trans.LocalPosition = m_wantValue;
        finCall?.Invoke(trans!);
    }
}

namespace Module;

/// <summary>Carries a node to its target on an arc that first swings a little the other way.</summary>
public class FlyItemTween(
    SceneObject trans, Vector3 startValue, Vector3 wantValue, float time, float delaytime,
    Action<SceneObject>? finCall = null, Action? updateCall = null) : BaseTween
{
    public bool m_BackEaseIn = true;

    private const float Overshoot = 1.7f;

    private float m_goingtime;

    public override bool isEnd() => time <= m_goingtime - delaytime;

    public override void onUpdate()
    {
        if (trans == null)
            return;

        m_goingtime += Clock.UnscaledDelta;
        if (m_goingtime >= delaytime)
        {
            var (flown, way) = (m_goingtime - delaytime, wantValue - startValue);
            var y = m_BackEaseIn
                ? EasingEffectUtil.BackEaseIn(flown, startValue.Y, way.Y, time, Overshoot)
                : EasingEffectUtil.BackEaseOut(flown, startValue.Y, way.Y, time, Overshoot);
            trans.LocalPosition = new Vector3(EaseFuntion.QuadEaseIn(flown, startValue.X, way.X, time), y, 0);
        }

        updateCall?.Invoke();
    }

    public override void onFininsh()
    {
        if (trans != null)
            trans.LocalPosition = wantValue;
        finCall?.Invoke(trans!);
    }
}

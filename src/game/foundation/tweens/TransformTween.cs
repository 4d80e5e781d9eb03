/// <summary>
/// Blends one property of a scene object in a straight line from a start value to a wanted value.
/// On each update the tween takes the share of time passed from TimedTween, writes the blend to the
/// property that the type selects, and then runs the update callback. When the tween finishes, the
/// object is handed to the finishing callback.
/// </summary>
public enum TransfromType
{
    WORLD_POSITION = 0,
    LOCAL_POSITION = 1,
    LOCAL_EULER_ANGLES = 2,
    LOCAL_SCALE = 3,
}

/// <summary>Changes an object's position, angles or scale at an even pace.</summary>
public class TransformTween(
    SceneObject trans, TransfromType type, Vector3 startValue, Vector3 wantValue, float time,
    Action<SceneObject>? finCall = null, Action? updateCall = null) : TimedTween(time, updateCall)
{
    private readonly SceneObject m_transform = trans;
    private readonly TransfromType m_transType = type;
    private readonly Vector3 m_startValue = startValue;
    private readonly Vector3 m_wantValue = wantValue;
    private readonly Action<SceneObject>? m_finCall = finCall;

    public override void onUpdate()
    {
        if (m_transform == null)
            return;

        // Advance adds the frame's time, so it must be called just once per update. Its share is
        // capped at 1, so a long last frame ends on the wanted value and not beyond it.
        var value = Vector3.Lerp(m_startValue, m_wantValue, Advance());
        switch (m_transType)
        {
            case TransfromType.WORLD_POSITION:
                m_transform.Position = value;
                break;
            case TransfromType.LOCAL_POSITION:
                m_transform.LocalPosition = value;
                break;
            // Angles are blended as plain numbers: from 350 to 10 the object turns back through
            // 340 degrees, not forward through 20.
            case TransfromType.LOCAL_EULER_ANGLES:
                m_transform.LocalEuler = value;
                break;
            case TransfromType.LOCAL_SCALE:
                m_transform.LocalScale = value;
                break;
        }

        // Runs after the assignment, so the callback sees the object in its new state.
        m_updateCall?.Invoke();
    }

    public override void onFininsh()
    {
        LoggerHelper.Debug("--onFininshonFininsh------");
        m_finCall?.Invoke(m_transform);
    }
}

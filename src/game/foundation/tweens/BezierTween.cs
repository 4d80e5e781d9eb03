/// <summary>Moves an object along a curve, gathering speed.</summary>
public class BezierTween(
    SceneObject trans, Vector3 startValue, Vector3 middleValue1, Vector3 middleValue2, Vector3 wantValue, float time,
    Action<SceneObject>? finCall = null, Action? updateCall = null) : TimedTween(time, updateCall)
{
    /// <summary>
    /// The two middle values are offsets, the first from the start and the second from the end, not
    /// points in the world.
    /// </summary>
    private readonly Bezier m_bezier = new(startValue, middleValue1, middleValue2, wantValue);
    private readonly SceneObject m_transform = trans;
    private readonly Action<SceneObject>? m_finCall = finCall;

    public override void onUpdate()
    {
        // The easing squares the share of time, so halfway through the duration the curve is read
        // at 0.25.
        if (m_transform != null)
            m_transform.Position = m_bezier.GetPointAtTime(EaseFuntion.QuadEaseIn(Advance(), 0, 1, 1));
        m_updateCall?.Invoke();
    }

    public override void onFininsh() => m_finCall?.Invoke(m_transform);
}

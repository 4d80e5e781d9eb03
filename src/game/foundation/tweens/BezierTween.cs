/// <summary>Moves an object along a curve, gathering speed.</summary>
public class BezierTween(
    SceneObject trans, Vector3 startValue, Vector3 middleValue1, Vector3 middleValue2, Vector3 wantValue, float time,
    Action<SceneObject>? finCall = null, Action? updateCall = null) : TimedTween(time, updateCall)
{
    private readonly Bezier m_bezier = new(startValue, middleValue1, middleValue2, wantValue);

    public override void onUpdate()
    {
        if (trans != null)
            trans.Position = m_bezier.GetPointAtTime(EaseFuntion.QuadEaseIn(Advance(), 0, 1, 1));
        m_updateCall?.Invoke();
    }

    public override void onFininsh() => finCall?.Invoke(trans);
}

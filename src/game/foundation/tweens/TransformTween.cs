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
    public override void onUpdate()
    {
        if (trans == null)
            return;

        var value = Vector3.Lerp(startValue, wantValue, Advance());
        switch (type)
        {
            case TransfromType.WORLD_POSITION:
                trans.Position = value;
                break;
            case TransfromType.LOCAL_POSITION:
                trans.LocalPosition = value;
                break;
            case TransfromType.LOCAL_EULER_ANGLES:
                trans.LocalEuler = value;
                break;
            case TransfromType.LOCAL_SCALE:
                trans.LocalScale = value;
                break;
        }

        m_updateCall?.Invoke();
    }

    public override void onFininsh()
    {
        LoggerHelper.Debug("--onFininshonFininsh------");
        finCall?.Invoke(trans);
    }
}

namespace Module;

/// <summary>A glide whose gaze sweeps in a straight line from what it saw to what it will see.</summary>
public class CameraFocusMoveEffect(Vector3 pos, Vector3 euler, float fieldofview, float durationtime)
    : CameraMoveEffect(EffectType.FOCUS_MOVE_TO, pos, euler, fieldofview, durationtime)
{
    private const float FocusDistance = 30;

    private Vector3 m_focusFrom => FocusOf(m_moveFrom);

    private Vector3 m_focusTo => FocusOf(m_moveTo);

    protected override void Blend(CameraData view, float fraction)
    {
        base.Blend(view, fraction);
        view.LookFrom(view.m_kCameraPos, Vector3.LerpClamped(m_focusFrom, m_focusTo, fraction));
    }

    private static Vector3 FocusOf(CameraData view) =>
        view.m_kCameraPos + Quaternion.FromEuler(view.m_kCameraRot) * Vector3.Forward * FocusDistance;
}

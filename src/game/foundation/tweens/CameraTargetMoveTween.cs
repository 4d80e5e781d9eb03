/// <summary>Moves and turns a camera from where it stands to a target pose.</summary>
public class CameraTargetMoveTween(
    Camera camera, Vector3 pos, Vector3 eulerAngle, float time, Action? finCall = null, Action? updateCall = null)
    : TimedTween(time, updateCall)
{
    private readonly Vector3 m_startPos = camera.Node.Position;
    private readonly Vector3 m_startEulerAngle = camera.Node.LocalEuler;
    private readonly Camera m_camera = camera;
    private readonly Vector3 m_wantPos = pos;
    private readonly Vector3 m_wantEulerAngle = eulerAngle;
    private readonly Action? m_finCall = finCall;

    public override void onUpdate()
    {
        if (m_camera == null)
            return;

        var share = Advance();
        m_camera.Node.Position = Vector3.Lerp(m_startPos, m_wantPos, share);

        // Blended as plain numbers, so the caller chooses the way round.
        m_camera.Node.LocalEuler = Vector3.Lerp(m_startEulerAngle, m_wantEulerAngle, share);
        m_updateCall?.Invoke();
    }

    public override void onFininsh() => m_finCall?.Invoke();
}

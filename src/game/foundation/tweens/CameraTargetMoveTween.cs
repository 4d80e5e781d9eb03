/// <summary>Moves and turns a camera from where it stands to a target pose.</summary>
public class CameraTargetMoveTween(
    Camera camera, Vector3 pos, Vector3 eulerAngle, float time, Action? finCall = null, Action? updateCall = null)
    : TimedTween(time, updateCall)
{
    private readonly Vector3 m_startPos = camera.Node.Position;
    private readonly Vector3 m_startEulerAngle = camera.Node.LocalEuler;

    public override void onUpdate()
    {
        if (camera == null)
            return;

        var share = Advance();
        camera.Node.Position = Vector3.Lerp(m_startPos, pos, share);

        // Blended as plain numbers, so the caller chooses the way round.
        camera.Node.LocalEuler = Vector3.Lerp(m_startEulerAngle, eulerAngle, share);
        m_updateCall?.Invoke();
    }

    public override void onFininsh() => finCall?.Invoke();
}

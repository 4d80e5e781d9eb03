/*
 * Blends from the view that was settled at construction to a given one over a set time. Update
 * leaves the way there to Blend, which CameraFocusMoveEffect overrides to steer the gaze, and then
 * sets the end view exactly. Stop gives the end view to CameraManager.
 */
namespace Module;

/// <summary>Glides to another view, and ends up there even when it is stopped early.</summary>
public class CameraMoveEffect : BaseCameraEffect
{
    /// <summary>
    /// A copy, so that the start of the glide stays put when the settled view changes.
    /// </summary>
    protected readonly CameraData m_moveFrom = Settled.Copy();
    protected readonly CameraData m_moveTo = Settled.Copy();

    private readonly float m_durationtime;
    private float m_moveTime;

    public CameraMoveEffect(Vector3 pos, Vector3 euler, float fieldofview, float durationtime)
        : this(EffectType.MOVE_TO, pos, euler, fieldofview, durationtime)
    {
    }

    protected CameraMoveEffect(EffectType type, Vector3 pos, Vector3 euler, float fieldofview, float durationtime)
        : base(type, writesBack: true)
    {
        m_durationtime = durationtime;
        // Brings the angles into 0 to 360, so -90 becomes 270.
        m_moveTo.setData(pos, new Vector3(Maths.Wrap(euler.X, 360), Maths.Wrap(euler.Y, 360), Maths.Wrap(euler.Z, 360)), fieldofview);
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        m_moveTime += Seconds(deltaTime);
        var arrived = m_moveTime >= m_durationtime;
        // With a duration of 0 this holds on the first tick and the division is not reached.
        if (arrived)
            cameraData.setData(m_moveTo);
        else
            Blend(cameraData, m_moveTime / m_durationtime);
        return arrived;
    }

    public override void Stop()
    {
        CameraManager.Instance.setConstentCameraPos(m_moveTo.m_kCameraPos, m_moveTo.m_kCameraRot, m_moveTo.m_fFieldOfView);
        base.Stop();
    }

    protected virtual void Blend(CameraData view, float fraction) => view.Lerp(m_moveFrom, m_moveTo, fraction);
}

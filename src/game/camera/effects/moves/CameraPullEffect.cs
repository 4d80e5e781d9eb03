/*
 * Blends from the settled view to a close one, then sets that view again on each tick. Update
 * returns false even after arrival, so the hold lasts until something else stops the effect.
 */
namespace Module;

/// <summary>Pulls the camera to a close view and holds it there, leaving the settled view alone.</summary>
public class CameraPullEffect : BaseCameraEffect
{
    public const float PULL_CAMERA_TIME = 0.6f;

    private readonly CameraData m_pullFrom = Settled.Copy();
    private readonly CameraData m_pullTo = Settled.Copy();
    private readonly float m_pulldurationtime;
    private float m_pullTime;
    private Action? m_pullCall;

    public CameraPullEffect(Vector3 pos, Vector3 euler, Action? finCall, float durationtime) : base(EffectType.PULL_TO)
    {
        m_pullTo.setData(pos, euler);
        (m_pullCall, m_pulldurationtime) = (finCall, durationtime);
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        m_pullTime += Seconds(deltaTime);
        // A duration of 0 skips this branch and so the division.
        if (m_pullTime < m_pulldurationtime)
        {
            cameraData.Lerp(m_pullFrom, m_pullTo, m_pullTime / m_pulldurationtime);
            return false;
        }

        cameraData.setData(m_pullTo);
        // Reached on each tick of the hold, hence a call that runs the callback once.
        Callbacks.RunOnce(ref m_pullCall);
        return false;
    }
}

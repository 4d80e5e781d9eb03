/*
 * Carries the camera round a target on offsets measured at construction. After StartMove, each
 * Update turns m_currentRot a step towards the target's yaw and lets Place set the view. StopMove
 * hands the final view to CameraManager, after which Update leaves cameraData alone.
 */
namespace Module;

/// <summary>Follows a moving target and swings round with it as it turns.</summary>
public class CameraFollowWithRotEffect(SceneObject target, Vector3 cameraPos, Vector3 rot)
    : BaseCameraEffect(EffectType.FOLLOW_WITHROT, writesBack: true)
{
    private const float LeastTurn = 0.5f, TurnShare = 0.05f;

    private readonly SceneObject m_followTarget = target;
    private readonly Vector3 m_origionfollowRot = target.Euler;
    private readonly Vector3 m_targetDirect = (cameraPos - target.Position).WithY(0);
    private readonly float m_cameraHeight = cameraPos.Y - target.Position.Y;
    private readonly Vector3 m_lookatDirect = GazeOn(target.Position, Vector3.Up) - target.Position;
    private Vector3 m_currentRot = rot;
    private bool m_isMoving;

    public void StartMove() => m_isMoving = true;

    /// <summary>Jumps to where the swing would end.</summary>
    public void StopMove()
    {
        var view = new CameraData();
        Place(view, m_followTarget.Euler.Y);
        CameraManager.Instance.setConstentCameraPos(view.m_kCameraPos, view.m_kCameraRot);
        m_isMoving = false;
    }

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        if (!m_isMoving)
            return false;

        var left = Maths.AngleBetween(m_currentRot.Y, m_followTarget.Euler.Y);
        // Goes 5 % of what is left, but at least 0.5 degrees a tick: 40 left gives 2, and 4 left
        // gives 0.5 instead of 0.2. MoveTowards keeps the last step from passing the target.
        m_currentRot.Y += Maths.MoveTowards(0, left, MathF.Max(LeastTurn, MathF.Abs(left) * TurnShare));
        Place(cameraData, m_currentRot.Y);
        return false;
    }

    private void Place(CameraData view, float yaw)
    {
        // The offsets belong to the yaw that the target had at construction, so they are turned by
        // the difference alone.
        var turn = Quaternion.FromAxisAngle(Vector3.Up, yaw - m_origionfollowRot.Y);
        var origin = m_followTarget.Position;
        view.LookFrom(origin + turn * m_targetDirect + Vector3.Up * m_cameraHeight, origin + turn * m_lookatDirect);
    }
}

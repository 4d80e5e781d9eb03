/*
 * Works in one of two modes, chosen at construction by Cycle. Without it, Update closes the gap to
 * the offset measured at construction, or just the Sideways part of it after StartLeftRightMove.
 * With it, Update does nothing until StartMove, then keeps the camera trailing at m_radius. After
 * StopMove, m_fixRot makes the view swing back to SceneView and then rest.
 */
namespace Module;

/// <summary>Keeps the camera at its offset from a target, or trails round the target as it walks.</summary>
public class CameraFollowEffect : BaseCameraEffect
{
    public Vector3 SceneView = Vector3.Left;
    public float RotationLock = 30;
    public float FullRotTime = 1;

    private readonly SceneObject m_followTarget;
    private readonly Vector3 m_targetDirect;
    private readonly bool m_cycle;
    private readonly bool m_fixRot;
    private readonly float m_heightOffset = 1;
    private readonly float m_radius;
    private readonly float m_cameraHeight;
    private float m_moveTime;
    private bool m_isMoving;
    /// <summary>
    /// Outlives m_isMoving, so that the view can still swing back after StopMove; HeldNearSceneView
    /// clears it.
    /// </summary>
    private bool m_isCycleStart;
    private bool m_startLeftRightMove;

    public CameraFollowEffect(SceneObject target, Vector3 cameraPos, Vector3 rot, bool Cycle, bool fixRot)
        : base(EffectType.FOLLOW, writesBack: true)
    {
        (m_followTarget, m_cycle, m_fixRot) = (target, Cycle, fixRot);
        m_targetDirect = cameraPos - target.Position;
        if (!Cycle)
            return;

        m_radius = m_targetDirect.Length();
        m_cameraHeight = m_targetDirect.Y - m_heightOffset;
        m_heightOffset = GazeOn(target.Position, Vector3.Right).Y - target.Position.Y;
    }

    public void StartMove() => (m_moveTime, m_isMoving, m_isCycleStart) = (0, true, true);

    public void StopMove()
    {
        m_isMoving = false;
        Log.Info("StopMove =========");
    }

    public void StartLeftRightMove() => m_startLeftRightMove = true;

    public void StopLeftRightMove() => m_startLeftRightMove = false;

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        if (!m_cycle)
        {
            var lag = m_followTarget.Position + m_targetDirect - cameraData.m_kCameraPos;
            cameraData.m_kCameraPos += m_startLeftRightMove ? Sideways(lag) : lag;
        }
        else if (m_isCycleStart)
        {
            var lookAt = m_followTarget.Position + Vector3.Up * m_heightOffset;
            // Taken from the camera's present place, so the camera trails as if pulled on a
            // string. The height is left out because m_cameraHeight is added below.
            var direction = (lookAt - cameraData.m_kCameraPos).WithY(0).Normalized;
            if (m_fixRot)
                direction = HeldNearSceneView(direction, Seconds(deltaTime));
            cameraData.LookFrom(lookAt - direction * m_radius + Vector3.Up * m_cameraHeight, lookAt);
        }

        return false;
    }

    private Vector3 HeldNearSceneView(Vector3 direction, float seconds)
    {
        // The time runs only while the target stands, so the limit stays at RotationLock during a
        // walk. Half a FullRotTime after the stop, 30 degrees have shrunk to 15.
        if (!m_isMoving)
            m_moveTime += seconds;

        var angle = MathF.Min(Maths.Lerp(RotationLock, 0, m_moveTime / FullRotTime), Vector3.Angle(SceneView, direction));
        if (angle == 0 && !m_isMoving)
            m_isCycleStart = false;
        // Vector3.Angle has no sign, so the Z of direction picks the side.
        return Quaternion.FromAxisAngle(Vector3.Up, direction.Z < 0 ? -angle : angle) * SceneView;
    }
}

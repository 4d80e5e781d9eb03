/*
 * Runs a small state machine in m_Statu that feeds orbit steps to onCircleAngleAdd. A touch enters
 * DRAG_MOVE, its release leads to DAMPEN_MOVE or straight to IDLE, and a long enough rest in IDLE
 * can start AUTO_MOVING; onLastUpdate advances whichever is current. setPull leaves this cycle for
 * PULLING, pullFininsh marks the arrival as PULLED, and returnPull goes back to IDLE. Each step is
 * a drag in UI units, turned into degrees by caclCameraDragPos.
 */
namespace Module;

/// <summary>Turns drags into steps of the camera's orbit, which runs on after a flick and can turn by itself when left alone.</summary>
public partial class CicleTouchArea : BaseTouchArea
{
    public const float WAIT_AUTO_MOVE_TIME = 1;

    private const float SmallestTurn = 0.001f;

    /// <summary>
    /// In NULL, as after onSceneClear, onLastUpdate does nothing until a touch, a pull or
    /// setStatuIdle changes the state.
    /// </summary>
    [NotStored] public CameraMoveStatu m_Statu = CameraMoveStatu.NULL;

    /// <summary>Degrees for each unit dragged.</summary>
    public float m_turnedRate = 0.31690142f;

    public bool m_needDampen = true;
    public float MaxDampenTime = 2;
    public float MaxDampenValue = 120;
    /// <summary>
    /// Drag units per second, not degrees: at the default rate, 20 across and 5 up turn the yaw by
    /// about 6.3 degrees a second and the pitch by about -1.6.
    /// </summary>
    public Vector2 AUTO_SPEED = new(20, 5);
    public bool m_needAutoMove;

    protected Vector2 m_tagMove;

    private readonly DampenMove m_momentum = new();
    private Vector2 m_lastCall;
    private float m_autoTime;
    private TouchShield m_shield;
    private Action? m_pullCall;

    public enum CameraMoveStatu
    {
        NULL = -1,
        IDLE = 0,
        DRAG_MOVE = 1,
        DAMPEN_MOVE = 2,
        PULLING = 3,
        PULLED = 4,
        AUTO_MOVING = 5,
    }

    private bool IsPulled => m_Statu is CameraMoveStatu.PULLING or CameraMoveStatu.PULLED;

    public virtual void onCircleAngleAdd(Vector2 angle) => CameraManager.Instance.setMoveCircleAngle(angle.X, angle.Y);

    public virtual bool canMove() => true;

    public virtual bool canAutoMove() => true;

    protected override void onInit()
    {
        base.onInit();
        m_shield = new TouchShield(Node.Get<Widget>());
        setStatuIdle();
    }

    public override void onSceneClear()
    {
        base.onSceneClear();
        m_Statu = CameraMoveStatu.NULL;
    }

    protected override void onTouchBegin()
    {
        // A refused touch never enters DRAG_MOVE, so its end is ignored as well.
        if (!canMove() || IsPulled)
            return;

        logTagDireaction();
        (m_Statu, m_lastCall) = (CameraMoveStatu.DRAG_MOVE, m_startPos);
        (m_momentum.MaxDampenTime, m_momentum.MaxDampenValue) = (MaxDampenTime, MaxDampenValue);
        m_momentum.Init();
        checkClickGo();
    }

    protected override void onTouchEnd()
    {
        if (m_Statu != CameraMoveStatu.DRAG_MOVE)
            return;

        if (m_needDampen)
        {
            m_Statu = CameraMoveStatu.DAMPEN_MOVE;
            m_momentum.Start();
        }
        else
        {
            setStatuIdle();
        }

        ReleaseClickGo();
    }

    protected override void onLastUpdate()
    {
        switch (m_Statu)
        {
            case CameraMoveStatu.IDLE when m_needAutoMove && canMove() && canAutoMove():
                WaitToTurn();
                break;
            case CameraMoveStatu.DRAG_MOVE:
                updateCameraDrag();
                break;
            case CameraMoveStatu.DAMPEN_MOVE:
                updateDempenMove();
                break;
            case CameraMoveStatu.AUTO_MOVING when canMove() && canAutoMove():
                m_tagMove = AUTO_SPEED * Clock.Delta;
                onCircleAngleAdd(caclCameraDragPos(m_tagMove));
                break;
            // Must follow the guarded case above, as it catches the frames where turning is not
            // allowed. m_autoTime is already 0 here, so the full wait runs again.
            case CameraMoveStatu.AUTO_MOVING:
                m_Statu = CameraMoveStatu.IDLE;
                break;
        }
    }

    public void setStatuIdle() => (m_autoTime, m_Statu) = (0, CameraMoveStatu.IDLE);

    public void logTagDireaction() => m_tagMove = Vector2.Zero;

    /// <summary>The pitch and yaw that a drag is worth.</summary>
    public Vector2 caclCameraDragPos(Vector2 dragMove) => new Vector2(-dragMove.Y, dragMove.X) * m_turnedRate;

    public void updateCameraDrag()
    {
        // setTouchIgnor drops a touch without onTouchEnd, which would leave DRAG_MOVE with no
        // finger behind it; this returns it to idle.
        if (!m_isFire || !canMove())
        {
            setStatuIdle();
            return;
        }

        (m_tagMove, m_lastCall) = ((m_callPos - m_lastCall) * TouchScaleRate, m_callPos);
        // Fed before the size test below, so frames in which the finger rests are reported too.
        if (m_needDampen)
            m_momentum.updateDampen(m_tagMove);

        var angle = caclCameraDragPos(m_tagMove);
        if (angle.Length() > SmallestTurn)
            onCircleAngleAdd(angle);
    }

    public void updateDempenMove()
    {
        if (!canMove() || CameraManager.Instance.GetWorldCamera() == null)
        {
            stopDampenMove();
            return;
        }

        m_tagMove = m_momentum.updateDempenMove();
        // Going idle leaves m_tagMove alone, so the last step of the glide is still applied below.
        if (!m_momentum.IsDampenning)
            stopDampenMove();
        onCircleAngleAdd(caclCameraDragPos(m_tagMove));
    }

    public void stopDampenMove()
    {
        // The check lets callers use this in any state without breaking off a drag or a pull.
        if (m_Statu == CameraMoveStatu.DAMPEN_MOVE)
            setStatuIdle();
    }

    public void setCamera(Vector3 pos, Vector3 localEulerAngle, bool isUpdateUI)
    {
        var camera = CameraManager.Instance.GetWorldCamera().Node;
        (camera.Position, camera.LocalEuler) = (pos, localEulerAngle);
        if (isUpdateUI)
            UICenterManager.Instance.OnCameraChange();
    }

    /// <summary>Takes the camera to a fixed view; touches are ignored until <see cref="returnPull"/>.</summary>
    public void setPull(Vector3 pos, Vector3 euler, Action? finCall)
    {
        // A refused pull returns silently and finCall is not run. A camera already PULLED may be
        // pulled on to another view.
        if (m_Statu is CameraMoveStatu.DRAG_MOVE or CameraMoveStatu.PULLING || !canMove())
            return;

        stopDampenMove();
        (m_Statu, m_pullCall) = (CameraMoveStatu.PULLING, finCall);
        setTouchIgnor(true);
        UICenterManager.Instance.onCameraPull(true);
        m_shield.Raise();
        // Comes last, so that the state and the callback are in place however soon pullFininsh is
        // called.
        CameraManager.Instance.setMoveByPull(pos, euler, pullFininsh, CameraPullEffect.PULL_CAMERA_TIME);
    }

    public void pullFininsh()
    {
        // Set before the callback runs, since setPull would refuse a further pull while the state
        // is still PULLING.
        m_Statu = CameraMoveStatu.PULLED;
        m_shield.Lower();
        Callbacks.RunOnce(ref m_pullCall);
    }

    public void returnPull()
    {
        // Also accepts a pull still under way; without a pull, the shield and the touch setting
        // stay untouched.
        if (!IsPulled)
            return;

        m_shield.Lower();
        UICenterManager.Instance.onCameraPull(false);
        setTouchIgnor(false);
        setStatuIdle();
        CameraManager.Instance.setMoveCircle(BaseCameraEffect.EffectType.PULL_TO);
    }

    private void WaitToTurn()
    {
        m_autoTime += Clock.Delta;
        if (m_autoTime > WAIT_AUTO_MOVE_TIME)
            (m_autoTime, m_Statu, m_tagMove) = (0, CameraMoveStatu.AUTO_MOVING, Vector2.Zero);
    }
}

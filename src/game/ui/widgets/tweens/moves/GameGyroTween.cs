/// <summary>Lets its node drift as the device is tilted.</summary>
public class GameGyroTween : OskBehaviour
{
    private const float m_lowPassFilterFactor = 0.05f;

    /// <summary>The pull on a device that is held as usual.</summary>
    private static readonly Vector2 RestingTilt = new(0, -0.8f);

    private float m_maxrowx = 100, m_maxrowy = 80;
    private Vector3 m_origionRot;
    private Vector2 m_currentRot;

    public void setMaxMoveXY(float x, float y) => (m_maxrowx, m_maxrowy) = (x, y);

    protected override void _Awake()
    {
        base._Awake();
        m_origionRot = Node.LocalPosition;
    }

    protected override void OnUpdate()
    {
        // A device without the sensor reads nothing at all, which is not a tilt.
        var tilt = Input.Tilt == Vector3.Zero ? RestingTilt : new Vector2(Input.Tilt.X, Input.Tilt.Y);
        m_currentRot = Vector2.Lerp(m_currentRot, (RestingTilt - tilt) * new Vector2(m_maxrowx, m_maxrowy), m_lowPassFilterFactor);
        Node.LocalPosition = m_origionRot + new Vector3(m_currentRot, 0);
    }
}

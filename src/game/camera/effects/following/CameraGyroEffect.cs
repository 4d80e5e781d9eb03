namespace Module;

/// <summary>Tilts the view a little as the device is tilted.</summary>
public class CameraGyroEffect() : BaseCameraEffect(EffectType.GYRO, writesBack: true)
{
    /// <summary>The sensor reads minus this when the device is held at a comfortable slant.</summary>
    private const float RestingTilt = 0.8f;

    public float m_lowPassFilterFactor = 0.1f;
    public float m_maxrowx = 4;
    public float m_maxrowy = 8;

    private readonly Vector3 m_origionRot = WorldCamera.Node.Euler;
    private Vector3 m_currentRot;

    public override bool Update(int deltaTime, int curTime, CameraData cameraData)
    {
        var wanted = new Vector3((Input.Tilt.Y + RestingTilt) * m_maxrowx, -m_maxrowy * Input.Tilt.X, 0);
        m_currentRot = Vector3.LerpClamped(m_currentRot, wanted, m_lowPassFilterFactor);
        cameraData.m_kCameraRot = m_origionRot + m_currentRot;
        return false;
    }
}

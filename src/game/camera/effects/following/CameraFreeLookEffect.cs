namespace Module;

/// <summary>Hands the camera to an orbit rig round a target.</summary>
public class CameraFreeLookEffect(SceneObject target) : BaseCameraEffect(EffectType.FREE_LOOK_AT)
{
    private const float BlendSeconds = 1;

    private readonly SceneObject m_followTarget = target;
    private SceneObject? m_freeLookGo;

    // A driver that was there before belongs to the world's own rig.
    private CameraDriver? m_addedDriver;

    public override void Start()
    {
        base.Start();
        if (m_freeLookGo != null)
            return;

        m_freeLookGo = new SceneObject("FreeLook");
        m_freeLookGo.Add(new OrbitRig { Follow = m_followTarget, LookAt = m_followTarget });
        if (WorldCamera.Node.Get<CameraDriver>() == null)
            m_addedDriver = WorldCamera.Node.Add(new CameraDriver { BlendSeconds = BlendSeconds });
    }

    public override void Stop()
    {
        if (m_freeLookGo != null)
            m_freeLookGo.DestroyNow();
        if (m_addedDriver != null)
            m_addedDriver.DestroyNow();
        base.Stop();
    }
}

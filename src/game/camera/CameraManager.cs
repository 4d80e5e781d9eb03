namespace Module;

/// <summary>Owns the world and UI cameras.</summary>
public class CameraManager : BaseManager<CameraManager>
{
    public void start() { } // TODO(camera)

    public Camera GetWorldCamera() => Camera.Main!; // TODO(camera)

    public Camera GetUIRootCamera() => SceneObject.FindInScene("UIRoot/Camera")?.Get<Camera>()!; // TODO(camera)

    public bool GetWorldCameraIsShow() => false; // TODO(camera)

    public void setWorldCameraShow(bool show) { } // TODO(camera)

    public void InitSoundVolumAfterData() { } // TODO(camera)

    public void StartPostEffect(BaseCameraEffect.EffectType ptype, float duration, params object[] args) { } // TODO(camera)
}

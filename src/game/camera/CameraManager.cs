namespace Module;

/// <summary>Owns the world and UI cameras.</summary>
public class CameraManager : BaseManager<CameraManager>
{
    public void start() { } // TODO(camera)
}

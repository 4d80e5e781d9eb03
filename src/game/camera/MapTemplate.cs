/// <summary>A map's settings.</summary>
public class MapTemplate : Component
{
    public SceneObject? FreeLookCameraGo; // TODO(camera)
}

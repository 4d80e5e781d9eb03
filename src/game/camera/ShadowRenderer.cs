namespace Module;

/// <summary>Renders a region's shadows into a texture.</summary>
public class ShadowRenderer : Component // TODO(camera)
{
    public static Matrix4x4 UpdateShadowMatrix(Vector3 planeNormal, float D, float pointFlag) => Matrix4x4.Identity;
}

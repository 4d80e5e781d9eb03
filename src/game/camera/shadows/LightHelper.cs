/// <summary>Carries a shadow colour for scripts.</summary>
[NoPatchSlots]
public class LightHelper : Component
{
    public Color shadow = new(0, 0, 0, 0.3f);

    /// <summary>
    /// The light comes from the caller; the direction that a rig stores in _globalLightDir plays no
    /// part.
    /// </summary>
    public static Matrix4x4 UpdateShadowMatrix(Vector3 planeNormal, float D, Vector3 lightDir, float pointFlag) =>
        ShadowRenderer.UpdateShadowMatrix(planeNormal, D, lightDir, pointFlag);
}

namespace Module;

public partial class ShadowRenderer
{
    /// <summary>The matrix that flattens things onto the plane <c>planeNormal · p + D = 0</c>, away from a light.</summary>
    /// <param name="pointFlag">0 when <paramref name="lightDir"/> points to a far light, 1 when it is a lamp's position.</param>
    public static Matrix4x4 UpdateShadowMatrix(Vector3 planeNormal, float D, Vector3 lightDir, float pointFlag)
    {
        var (plane, light) = (new Vector4(planeNormal, D), new Vector4(lightDir, pointFlag));
        return Matrix4x4.Identity * Vector4.Dot(plane, light)
            - Matrix4x4.Create(light * plane.X, light * plane.Y, light * plane.Z, light * plane.W);
    }

    public static Matrix4x4 UpdateShadowMatrix(Vector3 planeNormal, float D, float pointFlag) =>
        UpdateShadowMatrix(planeNormal, D, _globalLightDir, pointFlag);

    public static void CalculateReflectionMatrix(ref Matrix4x4 reflectionMat, Vector4 plane) =>
        reflectionMat = Matrix4x4.CreateReflection(new Plane(plane));

    /// <summary>Gives all shaders a camera's way from the world to clip space, under a name.</summary>
    public static void Execute(Camera lightCamera, string name) => ShaderValues.Global.Set(name, lightCamera.View * lightCamera.Projection);
}

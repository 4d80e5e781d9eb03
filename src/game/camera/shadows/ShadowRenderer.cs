/*
 * Renders a region's shadow casters from a light's view into a texture, which a quad's material
 * then shows. Call init first, since the other steps use the light, camera and quad it finds.
 * setDirAndQuad may then borrow another object's light pose and quad; it belongs before
 * setShadowShow, which fits the camera by that pose and by IsUseOtherDesign. Once setRun has
 * switched it on, OnLateUpdate publishes the matrix and renders, after OnUpdate has moved the rig
 * along with its target.
 */
namespace Module;

/// <summary>A rig, run by scripts, whose camera draws the shadows of a region for a quad on the ground to show.</summary>
public partial class ShadowRenderer : Component
{
    public const int TEXTURE_SIZE = 1024;

    private const string LightPath = "MainLight", CameraPath = "MainLight/ShadowCamera", QuadPath = "Quad";
    private const float CasterRadius = 5;
    private const float OtherDesignHalfHeight = 2;
    private const float QuadLift = 0.001f;
    private const float NearPlane = 0.001f;

    private static readonly ShaderKey MapKey = "_ShadowMap", MatrixKey = "_ShadowMapMatrix";

    /// <summary>Turns clip depth into 0 to 1.</summary>
    private static readonly Matrix4x4 _correction = Matrix4x4.Identity with { M33 = 0.5f, M43 = 0.5f };

    /// <summary>Towards the light of the rig that was set up last.</summary>
    public static Vector3 _globalLightDir;

    [NotStored] public bool Run;
    [NotStored] public bool hasInit;
    [NotStored] public bool hasData;
    [NotStored] public bool IsUseOtherDesign;

    private RenderTexture? _targetTexture;
    private Camera _shadowCamera;
    private SceneObject _directionalLight;
    private Vector3 _dirInitPos;
    private Vector3 _dirInitEuler;
    private FrustumOcclusion? _occlusion;
    private Material? _opMaterial;
    private SceneObject _mapQuad;
    private SceneObject? _followTrans;
    private Vector3 _followDirection;

    public void init(Shader? shadowShader)
    {
        if (hasInit)
            return;

        (_directionalLight, _mapQuad, _shadowCamera) = (Node.Child(LightPath), Node.Child(QuadPath), Node.Child<Camera>(CameraPath));
        (_dirInitPos, _dirInitEuler) = (_directionalLight.Position, _directionalLight.Euler);
        // Forward runs from the light into the scene; UpdateShadowMatrix wants the way back to the
        // light when pointFlag is 0.
        _globalLightDir = -_directionalLight.Forward;
        _shadowCamera.ReplacementShader = shadowShader;
        _shadowCamera.Target = _targetTexture = new RenderTexture(TEXTURE_SIZE, TEXTURE_SIZE);
        // Has to follow the creation of the texture, which it hands to the quad's material.
        ShowOnQuadOf(Node);
        hasInit = true;
    }

    /// <summary>Takes the light's pose and the quad from another object; null goes back to the rig's own.</summary>
    public void setDirAndQuad(SceneObject? go)
    {
        var design = go != null ? go : Node;
        // Passing the rig's own node counts the same as null.
        IsUseOtherDesign = design != Node;
        _mapQuad.Active = !IsUseOtherDesign;
        (_directionalLight.Position, _directionalLight.Euler) = IsUseOtherDesign
            ? (design.Child(LightPath).Position, design.Child(LightPath).Euler)
            : (_dirInitPos, _dirInitEuler);
        ShowOnQuadOf(design);
    }

    /// <summary>Fits the camera round some places, and from then on keeps the rig's distance to a target, if given.</summary>
    public void setShadowShow(List<Vector3>? poses, SceneObject? followTrans)
    {
        _followTrans = followTrans;
        // Without places just the target changes; the last fit and the stored distance stay as
        // they were.
        if (poses is not { Count: > 0 })
            return;

        // A fresh box each time, because Encapsulate can widen a box but not shrink it.
        _occlusion = new FrustumOcclusion();
        poses.ForEach(position => _occlusion.Encapsulate(position, CasterRadius));
        var (center, size) = (_occlusion.Center, _occlusion.Size);
        // The camera hangs below the light, so the centre is turned into the light's space and the
        // camera set back by half the depth. For a depth of 30 it stands 15 before the centre, and
        // the far plane at 30 reaches 15 beyond.
        _shadowCamera.Node.LocalPosition = _directionalLight.ToLocalPoint(center) - Vector3.Forward * size.Z / 2;
        // The small lift keeps the quad from flickering against a surface at exactly the same
        // height.
        _mapQuad.LocalPosition = Node.ToLocalPoint(center) + Vector3.Up * QuadLift;
        // A single place gives a box of 10 by 10 by 10, hence a half height of 5, an aspect of 1
        // and a far plane at 10. CasterRadius keeps every side at 10 or more, so the aspect does
        // not divide by zero.
        _shadowCamera.HalfHeight = IsUseOtherDesign ? OtherDesignHalfHeight : size.Y / 2;
        (_shadowCamera.Aspect, _shadowCamera.Near, _shadowCamera.Far) = (size.X / size.Y, NearPlane, size.Z);
        PublishMatrix();
        // Measured once here; OnUpdate adds it to the target's position in every frame.
        if (followTrans != null)
            _followDirection = Node.Position - followTrans.Position;
        hasData = true;
    }

    public void setRun(bool run) => Run = run;

    /// <summary>A hook for scripts.</summary>
    public void Render()
    {
    }

    protected override void OnUpdate()
    {
        if (_followTrans != null)
            Node.Position = _followTrans.Position + _followDirection;
    }

    protected override void OnLateUpdate()
    {
        if (!hasInit || !hasData || !Run)
            return;

        // Needed in every frame, because OnUpdate may have moved the rig and the key is global, so
        // another rig may have set it since.
        PublishMatrix();
        if (_opMaterial != null)
            _opMaterial.Set(MapKey, _targetTexture);
        _shadowCamera.Render();
    }

    protected override void OnDestroyed()
    {
        if (_targetTexture != null)
            _targetTexture.Destroy();
    }

    private void ShowOnQuadOf(SceneObject design)
    {
        _opMaterial = design.Child<MeshRenderer>(QuadPath).Material;
        if (_opMaterial != null)
            _opMaterial.Set(MapKey, _targetTexture);
    }

    /// <summary>
    /// The order is world to view, view to clip, then the depth correction: a clip depth of -1
    /// becomes -0.5 + 0.5 = 0, and 1 becomes 1.
    /// </summary>
    private void PublishMatrix() => ShaderValues.Global.Set(MatrixKey, _shadowCamera.View * _shadowCamera.Projection * _correction);
}

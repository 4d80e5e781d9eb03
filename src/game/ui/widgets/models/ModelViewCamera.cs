/// <summary>The plain rig: frames a model by its height, with a backdrop and a self-shadow if wanted.</summary>
public class ModelViewCamera : ModelViewRig
{
    private const float FieldOfView = 30;
    private const float DepthBehindModel = 20;
    private const float BackdropGap = 0.01f;

    public bool m_isNeedBg = true;
    public bool m_isNeedShadow;

    private readonly ModelViewLight m_light = new();
    /// <summary>
    /// The resting place of ModelPoint, given back to it whenever a model is hung. Framing may move
    /// the point afterwards without changing this.
    /// </summary>
    private Vector3 tempVec;
    private SceneObject? m_backgroud;
    private SceneObject? m_lightfrom;
    private BasicShadowMap? m_shadowmap;

    /// <summary>
    /// Without a slot the camera, backdrop and light stay null, and the other methods test for that
    /// or for HasSlot. m_isNeedBg must be set before this call to count here.
    /// </summary>
    public void Init(bool showpostprogress)
    {
        if (!TakeSlot())
            return;

        tempVec = Vector3.Zero;
        ModelPoint = Child("ModelPosition");
        m_backgroud = Child("BackGroud");
        m_backgroud.Active = m_isNeedBg;
        m_lightfrom = HideChild("ModelPosition/DirectLight");
        _SetCamera();
    }

    public void _SetCamera()
    {
        m_3dmodelCamera = Node.Get<Camera>()!;
        (m_3dmodelCamera.Clear, m_3dmodelCamera.FieldOfView) = (ClearMode.Color, FieldOfView);
    }

    /// <param name="footRate">How much of the picture lies below the feet, in percent.</param>
    public void setModelDisplay(BaseModel model, Vector3 pos, float eulerY, bool autoPosition, int footRate)
    {
        if (!HasSlot)
            return;

        m_model = model;
        // The model is hung first, so that SetPosition measures it at its final turn. The shadow
        // comes last, because it takes the height of ModelPoint that framing has just set.
        _SetTemplateInfo(model.p_ModelObject, pos, eulerY);
        if (autoPosition)
            SetPosition(model.p_ModelObject, footRate);
        CameraManager.updateCameraPerformence(m_3dmodelCamera, true);
        SetShadowShow(true);
    }

    public void _SetTemplateInfo(SceneObject go, Vector3 pos, float eulerY)
    {
        Hang(go, pos, eulerY);
        ModelPoint.LocalPosition = tempVec;
    }

    public override void setModelEmpty(bool isEmpty)
    {
        // A repeated state is dropped, so the shadow and camera are touched only on a change.
        if (isEmpty == m_isEmpty)
            return;

        base.setModelEmpty(isEmpty);
        SetShadowShow(!isEmpty);
        if (m_3dmodelCamera != null)
            m_3dmodelCamera.Enabled = !isEmpty;
    }

    /// <summary>Frames the model so that its meshes reach the top of the picture.</summary>
    public void SetPosition(SceneObject go, int footRate)
    {
        // Starting from the model's own origin keeps that point inside the range even when every
        // mesh lies above it.
        var (bottom, top) = (go.Position.Y, go.Position.Y);
        foreach (var mesh in go.GetAllBelow<SkinnedMeshRenderer>())
            (bottom, top) = (Math.Min(bottom, mesh.Bounds.Min.Y), Math.Max(top, mesh.Bounds.Max.Y));
        // The meshes fill what the foot share leaves over. A model 1.6 high with a foot rate of 20
        // needs a picture of 1.6 * 100 / 80 = 2. The rate must stay below 100.
        SetPositionByHegit((top - bottom) * 100 / (100 - footRate), footRate);
    }

    /// <summary>Puts the model at the distance where the picture spans that height.</summary>
    public void SetPositionByHegit(float height, int footRate)
    {
        if (m_3dmodelCamera == null)
            return;

        // At 30 degrees the picture grows by about 0.536 per unit of distance, so a height of 2
        // puts the model about 3.73 away.
        var distance = height / HeightPerDistance(m_3dmodelCamera);
        // The camera looks at the middle of the picture, hence the half height taken off. With
        // height 2 and foot rate 20 the feet stand at 0.4 - 1 = -0.6, and a model of 1.6 then ends
        // at 1, the upper edge.
        ModelPoint.LocalPosition = new Vector3(0, footRate * height / 100 - height / 2, distance);
        // The far plane follows the model, and the backdrop is then placed by it, so the order of
        // these two lines matters.
        m_3dmodelCamera.Far = distance + DepthBehindModel;
        adJustBackgroud(m_3dmodelCamera, m_3dmodelCamera.Far);
        UpdateShadowReflectHeight();
    }

    /// <summary>The backdrop lies on its side: its x spans the picture's height.</summary>
    public void adJustBackgroud(Camera camera, float distance)
    {
        if (m_backgroud == null)
            return;

        // Keeps the backdrop just inside the far plane, where it is not clipped.
        distance -= BackdropGap;
        var height = distance * HeightPerDistance(camera);
        m_backgroud.Position = camera.Node.Position + camera.Node.Forward * distance;
        // The y scale takes the picture's width, which is the height times the aspect: a picture
        // twice as wide as high gets twice the height here.
        m_backgroud.LocalScale = new Vector3(height, height * camera.PixelWidth / camera.PixelHeight, 1);
    }

    public void SetShadowShow(bool isshow)
    {
        // Does nothing if the view wants no self-shadow, the performance settings turn it off, or
        // the rig was never set up.
        if (!m_isNeedShadow || !GamePerformance.Instance.IsSelfShadow || m_lightfrom == null)
            return;

        m_lightfrom.Active = isshow;
        if (isshow)
        {
            // The shadow map is added on first use and kept. Each later showing only hands it the
            // current model and height.
            if (m_shadowmap == null)
                m_shadowmap = m_lightfrom.Add<BasicShadowMap>();
            m_shadowmap.SetData(m_model, ModelPoint.LocalPosition.Y);
        }
        else if (m_shadowmap != null)
        {
            m_shadowmap.SetDisableShadowShow();
        }
    }

    public void UpdateShadowReflectHeight()
    {
        if (m_isNeedShadow && m_shadowmap != null)
            m_shadowmap.UpdateReflectPos(ModelPoint.LocalPosition.Y);
    }

    public void SetModuleViewPos(Vector3 vec)
    {
        // Remembered even without a slot, and used again for the next model. A framing that runs
        // later overrides the point's position but not this value.
        tempVec = vec;
        if (HasSlot)
            ModelPoint.LocalPosition = vec;
        UpdateShadowReflectHeight();
    }

    public void PlayAnimator(SceneObject? go, string animatorState)
    {
        if (go != null)
        {
            var animator = go.Get<Animator>();
            if (animator != null)
                animator.Play(animatorState, 0);
        }
    }

    public void setCameraBackColor()
    {
        if (m_3dmodelCamera != null)
            m_3dmodelCamera.Background = default;
    }

    public void setBgVisible(bool value)
    {
        // Stored as well as applied, so a call made before Init takes effect there.
        m_isNeedBg = value;
        if (m_backgroud != null)
            m_backgroud.Active = value;
    }

    public override void SetEnable()
    {
        base.SetEnable();
        SetShadowShow(true);
    }

    public override void SetDisable()
    {
        base.SetDisable();
        // Switched off directly, whatever the shadow settings say now. SetEnable brings the light
        // back through SetShadowShow, which does check them.
        if (m_lightfrom != null)
            m_lightfrom.Active = false;
    }

    protected override void _OnEnable()
    {
        base._OnEnable();
        // Each switching on is matched by the SwitchOff in _OnDisable; an unmatched one would
        // upset the manager's count of models and leave the sunlight pushed.
        m_light.SwitchOn();
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        m_light.SwitchOff();
    }

    /// <summary>
    /// The height seen at distance 1, which is twice the tangent of half the vertical angle.
    /// Multiplying by a distance gives the picture's height there, and dividing a height by it
    /// gives the distance.
    /// </summary>
    private static float HeightPerDistance(Camera camera) => 2 * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
}

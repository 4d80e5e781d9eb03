/// <summary>A model view on a clear ground, framed by the model's height.</summary>
public class RotateModel : RotateModelBase<ModelViewCamera>
{
    public bool p_isneedSelfShadow;

    /// <summary>
    /// Zero counts as not set, so Place then goes by the row's rate.
    /// </summary>
    private Vector3 m_modelPos;

    public RotateModel() => m_isShadow = true;

    protected override string RigPath => PathManager.Instance.getUITemplatePath("3DModelCamera/3DModelCamera");

    protected override bool CachesModels => true;

    protected override bool UsesSelfShadow => p_isneedSelfShadow;

    /// <summary>Where the model stands before the camera; zero leaves that to the framing.</summary>
    public void setModelPosition(Vector3 pos)
    {
        m_modelPos = pos;
        // Moves the model on show at once. Without a rig the value waits for Place, which also
        // applies it to each later model.
        if (m_modelviewcamera != null)
            m_modelviewcamera.SetModuleViewPos(pos);
    }

    public void OnTintChange() => p_rolemodel?.InitTint();

    /// <summary>
    /// White stands in while there is no model or the model gives no colour.
    /// </summary>
    public Color GetAvatarOriColor(int index) => p_rolemodel?.GetAvatarOriColor(index) ?? Color.White;

    public Color GetAvatarCurColor(int index) => p_rolemodel?.GetAvatarCurColor(index) ?? Color.White;

    public void SetMaterialEffect(
        int index, float durationSec, Action? CallBack = null, string key = "", RenderArg[]? args = null, int[]? jobArgs = null) =>
        p_rolemodel?.SetMaterialEffect(index, durationSec, CallBack, key, args, jobArgs);

    public void UnSetMaterialEffect(string key) => p_rolemodel?.UnSetMaterialEffect(key);

    protected override ModelViewCamera SetUpRig(SceneObject rig, TextureWidget widget)
    {
        // The flags are set between adding the rig and Init, because Init reads the backdrop flag
        // and the shadow flag is tested as soon as a model is placed.
        var camera = rig.Add<ModelViewCamera>();
        (camera.m_isNeedShadow, camera.m_isNeedBg) = (p_isneedSelfShadow, false);
        camera.Init(true);
        var (width, height) = UIUtils.GetRenderTextureSize(widget.Width, widget.Height);
        camera.SetTargetTexture(Node, width, height);
        return camera;
    }

    /// <summary>
    /// Asking again for the model on show keeps it, provided the data record is also the same one,
    /// which the caller checks.
    /// </summary>
    protected override bool KeepsModelFor(int resid) => resid != 0 && resid == p_rolemodel?.p_modelId;

    protected override void SetEmpty(bool isEmpty)
    {
        // Hides the whole widget, not just the camera's picture.
        Node.Active = !isEmpty;
        base.SetEmpty(isEmpty);
    }

    protected override void Place(ModelViewCamera rig, BaseModel model, float yaw)
    {
        // The framing by meshes comes first and sets a usable view; the steps below then override
        // it where something better is known.
        rig.setModelDisplay(model, Vector3.Zero, yaw, true, MeshFootRate);
        var row = model_config.Instance.Get(model.p_modelId);
        var (rate, footRate) = m_modelratetype == ModelDefine.ModelShowRateType.BIG ? (row.rate3, row.footrate3) : (row.rate2, row.footrate2);
        // A set position wins over the row. Otherwise the row's rate is the percentage of the
        // picture that the model fills: a height of 1.8 at rate 60 gives a picture 3 high.
        if (m_modelPos != Vector3.Zero)
            rig.SetModuleViewPos(m_modelPos);
        else if (rate > 0) // A row without a rate keeps the framing by its meshes.
            rig.SetPositionByHegit(model.p_height * 100 / rate, footRate);
    }
}

/// <summary>A rig that is a small scene: the model stands on its show point, and nothing is framed.</summary>
public class ModelViewSceneCamera : ModelViewRig
{
    public void Init(TextureWidget uitexture)
    {
        if (!TakeSlot())
            return;

        ModelPoint = Child("PetPos");
        _SetCamera();
        var (width, height) = UIUtils.GetRenderTextureSize(uitexture.Width, uitexture.Height);
        SetTargetTexture(uitexture.Node, width, height);
    }

    public void _SetCamera() => m_3dmodelCamera = Node.GetAllBelow<Camera>(includeInactive: true)[0];

    /// <summary>Takes the arguments of the plain rig's framing, and ignores them.</summary>
    public void setModelDisplay(BaseModel model, float eulerY, bool autoPosition, int footRate)
    {
        if (!HasSlot)
            return;

        m_model = model;
        _SetTemplateInfo(model.p_ModelObject, eulerY);
        CameraManager.updateCameraPerformence(m_3dmodelCamera, true);
    }

    public void _SetTemplateInfo(SceneObject go, float eulerY) => Hang(go, Vector3.Zero, eulerY);
}

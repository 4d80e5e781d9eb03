/// <summary>A camera, far from the world and from other rigs, that draws a model into a texture widget.</summary>
public abstract class ModelViewRig : OskBehaviour
{
    public const float DegreesPerDragUnit = 0.5f;

    private const float SlotWidth = 50;

    private static readonly Vector3 FirstSlot = new(-1000, 0, 4);

    /// <summary>The node that the model hangs under.</summary>
    public SceneObject ModelPoint;

    protected bool m_isEmpty;
    protected BaseModel? m_model;
    protected Camera? m_3dmodelCamera;

    /// <summary>
    /// Kept so that the slot goes back to the manager that lent it.
    /// </summary>
    private ModelViewManager? m_views;
    private TextureWidget? m_uitexture;
    private RenderTexture? m_rdTxture;
    /// <summary>
    /// -1 stands for no slot, which is what HasSlot tests.
    /// </summary>
    private int m_index = -1;
    private int m_rdtexture_W;
    private int m_rdtexture_H;

    /// <summary>False when every slot was taken; such a rig shows nothing.</summary>
    public bool HasSlot => m_index >= 0;

    /// <summary>
    /// Slots lie side by side along x: slot 3 is at -1000 + 3 * 50 = -850.
    /// </summary>
    public static Vector3 PlaceOf(int slot) => FirstSlot + Vector3.Right * (slot * SlotWidth);

    public Camera? GetModelCamera() => m_3dmodelCamera;

    public virtual void setModelEmpty(bool isEmpty) => m_isEmpty = isEmpty;

    public void SetTargetTexture(SceneObject textureObj, int tw, int th)
    {
        (m_uitexture, m_rdtexture_W, m_rdtexture_H) = (textureObj.Get<TextureWidget>()!, tw, th);
        // A square texture on an oblong widget would look stretched, so the widget takes its
        // height as its width.
        if (tw == th)
            m_uitexture.Width = m_uitexture.Height;
        CreateRdTexture();
    }

    public void CreateRdTexture()
    {
        // Does nothing until both the camera and the widget are known, so SetEnable may call it at
        // any stage of the setup.
        if (m_3dmodelCamera == null || m_uitexture == null)
            return;

        // A texture already held is used again, so a new size given to SetTargetTexture counts
        // only after ClearRdTexture has returned the old one.
        if (m_rdTxture == null)
        {
            m_rdTxture = RenderTexture.Borrow(m_rdtexture_W, m_rdtexture_H);
            m_rdTxture.Clear(default);
        }

        m_uitexture.Texture = m_3dmodelCamera.Target = m_rdTxture;
    }

    public void ClearRdTexture()
    {
        // The widget and the camera let go before the texture is returned; otherwise they could go
        // on showing or drawing into one that has been lent to another view.
        if (m_uitexture != null)
            m_uitexture.Texture = null;
        if (m_3dmodelCamera != null)
            m_3dmodelCamera.Target = null;
        if (m_rdTxture != null)
            m_rdTxture.Return();
        m_rdTxture = null;
    }

    public virtual void SetEnable()
    {
        if (m_3dmodelCamera != null)
            m_3dmodelCamera.Enabled = true;
        // A disabled rig holds no texture, so one is borrowed anew here, at the size last asked
        // for.
        CreateRdTexture();
    }

    public virtual void SetDisable()
    {
        if (m_3dmodelCamera != null)
            m_3dmodelCamera.Enabled = false;
        ClearRdTexture();
    }

    /// <summary>Moves the rig to a free slot, if there is one.</summary>
    protected bool TakeSlot()
    {
        m_views = ModelViewManager.Instance;
        m_index = m_views.requireViewIndex();
        if (HasSlot)
            Node.Position = PlaceOf(m_index);
        else // Without a target they would draw over the screen.
            Node.GetAllBelow<Camera>().ForEach(camera => camera.Enabled = false);
        return HasSlot;
    }

    protected void Hang(SceneObject go, Vector3 pos, float eulerY)
    {
        // The parent is set before the position and angle, which are meant relative to ModelPoint.
        go.SetParent(ModelPoint);
        (go.LocalPosition, go.LocalEuler) = (pos, Vector3.Up * eulerY);
        // With gravity left on, a physical body would drop out of the picture.
        go.GetAllBelow<Body>().ForEach(body => body.UsesGravity = false);
        UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.UI_MODEL), go, true);
    }

    protected override void _OnEnable()
    {
        base._OnEnable();
        SetEnable();
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        SetDisable();
    }

    protected override void _OnDestroy()
    {
        m_views?.turnbackViewIndex(m_index);
        // Forgotten before the clean-up, so that ClearRdTexture leaves the widget alone while the
        // object is being destroyed.
        m_uitexture = null;
        ClearRdTexture();
        base._OnDestroy();
    }
}

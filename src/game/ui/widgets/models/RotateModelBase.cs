/*
 * Shows a model inside a texture widget by way of a separate camera rig. The first setData starts
 * loading the rig's template, and when that arrives the rig is set up and the latest request is
 * carried out by initModle. That takes a model from the cache or keeps the present one, and
 * OnModelLoadEnd gives it a controller, places it and starts its first action. Subclasses supply
 * the rig, the placing and the rule for keeping a model. Requests are held in fields, so a newer
 * one replaces one that still waits, along with its callback.
 */
using static ModelDefine;

/// <summary>Turns the texture widget that it sits on into a live picture of a model, which the player can turn by dragging.</summary>
public abstract partial class RotateModelBase<TRig> : OskBehaviour where TRig : ModelViewRig
{
    protected const int MeshFootRate = 20;

    public BaseModel? p_rolemodel;
    public ActionController? p_actionController;
    public bool p_needaction = true;
    public bool p_needInitAction = true;
    public bool p_InitNormalAction = true;
    public bool p_needHeadFace;
    /// <summary>
    /// False asks the cache for the type without actions, whatever p_modeltype says.
    /// </summary>
    public bool p_haveaction = true;

    /// <summary>NaN takes the angle of the model's row.</summary>
    public float p_modelEulerY = float.NaN;
    public BaseModel.ModelShowType p_modeltype = BaseModel.ModelShowType.UI_SHOW;
    public bool p_isneedUpdateMaterial;

    protected TRig? m_modelviewcamera;
    protected ModelShowRateType m_modelratetype;
    protected bool m_isShadow;

    private SceneObject? m_modelCamera;
    private HeadBoneFaceAnim? m_headface;
    private BaseData? m_roledata;
    /// <summary>
    /// The record that the present model was built with, compared by initModle with the one now
    /// asked for.
    /// </summary>
    private BaseData? m_shownData;
    private Action? m_endcall;
    private int m_resId;
    /// <summary>
    /// The first is set when loading starts, not when the rig is there; getIsReady tells the
    /// latter.
    /// </summary>
    private bool m_ishadinit, m_ishavedata;
    /// <summary>
    /// Tells a template that arrives late that the widget is gone.
    /// </summary>
    private bool m_destroy;

    protected abstract string RigPath { get; }

    /// <summary>Whether a model that is given back may be kept for the next view.</summary>
    protected abstract bool CachesModels { get; }

    protected virtual bool UsesSelfShadow => false;

    /// <summary>Shows a model, or with the id 0 none. Data that come before the rig has loaded wait for it.</summary>
    public void setData(int resid, Action? endcall = null, BaseData? roledata = null, ModelShowRateType ratetype = ModelShowRateType.NORMAL)
    {
        (m_resId, m_endcall, m_roledata, m_modelratetype, m_ishavedata) = (resid, endcall, roledata, ratetype, true);
        // There are three cases: the first call starts the load, a call during the load only
        // leaves its values in the fields, and a call after it builds the model at once.
        if (!m_ishadinit)
            _init();
        else if (getIsReady())
            initModle(resid);
    }

    public void setData(BaseData roledata, Action? endcall = null, ModelShowRateType ratetype = ModelShowRateType.NORMAL)
    {
        // For a pet this must run before the main model's id is read from the same record below,
        // so that the read sees what it sets.
        if (roledata.getValueInt32(AttrKeyDefine.ATTR_TYPE) == CreatureDefine.TYPE_PET)
            roledata._initonlyProto(roledata.getValueInt32(AttrKeyDefine.ATTR_PROTOID));
        setData(roledata.getValueInt32(AttrKeyDefine.ATTR_MAIN_MODEL), endcall, roledata, ratetype);
    }

    public void setDataWithRateType(int resid, ModelShowRateType ratetype, Action? endcall = null, BaseData? roledata = null) =>
        setData(resid, endcall, roledata, ratetype);

    public BaseData? GetData() => m_roledata;

    public int getResId() => m_resId;

    public bool getIsReady() => m_modelviewcamera != null && m_ishavedata;

    public Camera? GetModelCamera() => m_modelviewcamera != null ? m_modelviewcamera.GetModelCamera() : null;

    public void setIsNeedAction(bool needaction) => p_needaction = needaction;

    /// <summary>
    /// Also remembered for models loaded later, where it gives way to a self-shadow.
    /// </summary>
    public void setShadowDisplay(bool isShow)
    {
        m_isShadow = isShow;
        p_rolemodel?.setShadowDisplay(isShow);
    }

    /// <summary>Sets up a fresh copy of the rig's template for the widget.</summary>
    protected abstract TRig SetUpRig(SceneObject rig, TextureWidget widget);

    /// <summary>Hangs the finished model into the rig.</summary>
    protected abstract void Place(TRig rig, BaseModel model, float yaw);

    protected virtual bool KeepsModelFor(int resid) => false;

    protected virtual void SetEmpty(bool isEmpty) => m_modelviewcamera!.setModelEmpty(isEmpty);

    protected override void _OnEnable()
    {
        base._OnEnable();
        // There is no rig until the template has loaded; loadOtherTemplateCompleted makes up for a
        // change missed before then.
        if (m_modelviewcamera != null)
            m_modelviewcamera.SetEnable();
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        if (m_modelviewcamera != null)
            m_modelviewcamera.SetDisable();
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        m_destroy = true;
        // Without a rig no model was ever loaded, and a template still on its way is released when
        // it arrives.
        if (m_modelviewcamera == null)
            return;

        // The model leaves before the rig is destroyed, since it hangs under the rig and the cache
        // may want to keep it.
        ReleaseModel();
        if (m_modelCamera != null)
            m_modelCamera.Destroy();
        (m_modelCamera, m_modelviewcamera) = (null, null);
        // Gives back the template that getResource lent; the copy made from it is already gone.
        AssetManager.Instance.release(RigPath);
    }

    private void _init()
    {
        // Set before the request, so that no later setData asks for the template again.
        m_ishadinit = true;
        var pointer = PointerListener.Of(Node);
        (pointer.Press, pointer.Drag) = (onPress, onDrag);
        loadOtherRes();
    }

    private void loadOtherRes() => AssetManager.Instance.getResource(RigPath, loadOtherTemplateCompleted);

    private void loadOtherTemplateCompleted(EngineObject? obj)
    {
        // Whatever arrives for a destroyed widget, or is no usable template, is handed straight
        // back.
        if (m_destroy || obj is not SceneObject template)
        {
            AssetManager.Instance.release(obj);
            return;
        }

        m_modelCamera = template.Copy();
        m_modelCamera.Active = true;
        m_modelviewcamera = SetUpRig(m_modelCamera, Node.Get<TextureWidget>()!);
        // If the widget was hidden during the load, its _OnDisable found no rig to switch off, so
        // that is done here.
        if (!Node.ActiveInTree)
            m_modelviewcamera.SetDisable();
        // Uses the id stored last, which may be newer than the one that started the load.
        initModle(m_resId);
    }

    private void initModle(int resid)
    {
        // A model follows the record that it was built with, so another record needs another model.
        if (!KeepsModelFor(resid) || m_roledata != m_shownData)
            ReleaseModel();
        m_shownData = m_roledata;
        SetEmpty(resid == 0);
        // Showing nothing is a finished request too, so its callback still runs.
        if (resid == 0)
        {
            OnEndCall();
            return;
        }

        // Filled already only if the model was kept above. The shadow flag and the record are set
        // before creation starts, so that it can use them.
        p_rolemodel ??= ModelCacheManager.Instance.loadFromCacheOrCreate(
            resid, p_haveaction ? p_modeltype : BaseModel.ModelShowType.NAKED_NOACTION);
        p_rolemodel.IsSelfShadow = UsesSelfShadow;
        if (m_roledata != null)
            p_rolemodel.setData(m_roledata);
        p_rolemodel.asyncCreateModel(OnModelLoadEnd);
    }

    private void ReleaseModel()
    {
        // The face animation was added to the model's own object, so it is removed before the
        // cache can pass that object on.
        if (m_headface != null)
            m_headface.Destroy();
        ModelCacheManager.Instance.release(p_rolemodel, ModelCacheManager.PRIORITY_DISPLAY, CachesModels);
        (p_rolemodel, p_actionController, m_headface) = (null, null, null);
    }

    private void OnModelLoadEnd()
    {
        // The model or the rig may have gone while loading; the callback below runs all the same.
        if (p_rolemodel is { } model && m_modelviewcamera != null)
        {
            // Comes first, because the face animation and the first action both use the
            // controller.
            TakeController(model);
            // The plain shadow is left out when the model shadows itself, so that it does not get
            // two.
            model.setShadowDisplay(m_isShadow && !UsesSelfShadow);
            Place(m_modelviewcamera, model, float.IsNaN(p_modelEulerY) ? model_config.Instance.Get(model.p_modelId).angle : p_modelEulerY);
            if (p_needDrag && p_needHeadFace && model.GetIsHero())
                AddHeadFace(model);
            // Puts the bones into a known state: SetDynBonesEnable returns early if its flag is
            // unchanged, so a new model has to be switched off directly. OnUpdate turns them on
            // once it sees the show action.
            m_isdynbonesinaction = false;
            model.SetDynBonesEnable(false);
            SetDynBonesEnable(GetIsNeedDynamicBone());
            PlayFirstAction();
        }

        OnEndCall();
    }

    private void AddHeadFace(BaseModel model)
    {
        // A kept model comes through here again and would otherwise collect a second face
        // animation.
        if (m_headface != null)
            m_headface.Destroy();
        m_headface = model.p_ModelObject.Add<HeadBoneFaceAnim>();
        m_headface.Init(p_actionController);
    }

    private void OnEndCall()
    {
        // Cleared before the call, so a callback that calls setData keeps the new callback it
        // registers, and none runs twice.
        var call = m_endcall;
        m_endcall = null;
        call?.Invoke();
    }
}

namespace World;

/// <summary>Anything that the registry places on the map: an attribute store, its model and the model's actions.</summary>
public partial class WorldBaseObject : OskBehaviorTree.IOskAgent
{
    private readonly WorldCreatureType m_type;
    private bool m_isCreating = true;
    private bool m_isDestroyed;
    private Action<long>? m_onJoinWorldCall;

    /// <summary>None while the model is loading or being replaced.</summary>
    public ActionController? p_actionController;

    public WorldBaseObject(BaseData data, WorldCreatureType type)
    {
        p_Data = data;
        m_type = type;
        Id = data.getValueInt64(AttrKeyDefine.ATTR_ID);
        BorrowModel();
    }

    public long Id { get; }

    public BaseData p_Data { get; }

    /// <summary>Gone once the object has been destroyed.</summary>
    public BaseModel p_Model { get; private set; }

    public WorldCreatureType P_type => m_type;

    /// <summary>True while the first model loads, and again while a transformation replaces it.</summary>
    public bool isCreating => m_isCreating;

    public bool isDesTroyed => m_isDestroyed;

    /// <summary>The model's root, when the model stands.</summary>
    protected SceneObject? Root => p_Model is { IsLoadingModel: false } model ? model.p_ModelObject : null;

    public void setOnJoinWorldCall(Action<long>? call) => m_onJoinWorldCall = call;

    public void create(Action<WorldBaseObject>? callBack, bool isinitCreate)
    {
        m_isCreating = true;
        p_Model.asyncCreateModel(() =>
        {
            p_actionController = p_Model.FatchActionController();
            p_actionController.initEventProc(this);
            if (isinitCreate)
                onCreateFinish();
            else
                OnModelTransFormFin();
            m_isCreating = false;
            callBack?.Invoke(this);
        });
    }

    public virtual void onCreateFinish() => RegistEvent();

    public virtual void onJoinWorld()
    {
        OnModelJoinWorld();
        m_onJoinWorldCall?.Invoke(Id);
    }

    public void onUpdate(int FrameTime)
    {
        if (!m_isCreating)
            OnLogicUpdate(FrameTime);
    }

    public virtual void OnLogicUpdate(int FrameTime) { }

    public virtual void OnBeClick() { }

    /// <summary>Replaces the model by the one that the attributes now ask for.</summary>
    public virtual void TransFormModel()
    {
        OnRemoveModel();
        BorrowModel();
        create(null, false);
    }

    public virtual void OnModelTransFormFin() => OnModelJoinWorld();

    public virtual void onLeaveWorld() { }

    public virtual void onDestroy()
    {
        m_isDestroyed = true;
        onLeaveWorld();
        UnRegistEvent();
        OnRemoveModel();
    }

    public void OnRemoveModel()
    {
        OnDestroyToDestroyHandHold();
        if (p_actionController != null)
            p_actionController.Destroy();
        p_actionController = null;
        if (p_Model != null)
            ModelCacheManager.Instance.release(p_Model, GetCachePriority(), GetIsNeedCatch());
        p_Model = null!;
    }

    public int GetCachePriority() => m_type switch
    {
        WorldCreatureType.MAIN_PLAYER => 8,
        WorldCreatureType.MAIN_PET => 7,
        WorldCreatureType.OHTER_PLAYER or WorldCreatureType.OTHER_PET => 6,
        WorldCreatureType.NPC => 1,
        _ => 5,
    };

    public bool GetIsNeedCatch() => m_type
        is WorldCreatureType.MAIN_PLAYER or WorldCreatureType.MAIN_PET or WorldCreatureType.OHTER_PLAYER or WorldCreatureType.OTHER_PET;

    public bool GetIsSelfGo(SceneObject colliderGo) => !m_isCreating && GetIsSelfAllTriggerGo(colliderGo);

    public bool GetIsSelfAllTriggerGo(SceneObject go) => GetIsSelfTriggerGo(go) || IsBody(go);

    public bool GetIsSelfTriggerGo(SceneObject go) => Root != null && Root == go;

    /// <summary>Whether an object is the main part of the model, which hangs below its root.</summary>
    public bool IsBody(SceneObject go) => Root != null && p_Model.p_HeroObject == go;

    /// <summary>Moves the model to a layer, but for the parts that have a layer of their own.</summary>
    protected void MoveToLayer(string layer) => UtilsGame.SetObjectLayer(Layers.Named(layer), Root, true);

    private static BaseModel TakeModel(int modelId) =>
        ModelCacheManager.Instance.loadFromCacheOrCreate(modelId, BaseModel.ModelShowType.WROLD, float.NaN, true);

    private void BorrowModel()
    {
        p_Model = TakeModel(p_Data.GetShowModelId(true));
        p_Model.setData(p_Data, true);
    }
}

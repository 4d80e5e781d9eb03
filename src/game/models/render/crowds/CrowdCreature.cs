namespace Module;

/// <summary>A creature whose animation is baked into a texture, so that it needs neither bones nor an animator.</summary>
public abstract class CrowdCreature<TController>(int modelId) where TController : AnimMapCreatureActionController, new()
{
    public BaseModel? p_Model;

    protected TController? m_actioncontroller;
    private readonly int m_modelId = modelId;
    private bool m_isdestroy;

    /// <summary>Calls back when the load ends, even if the creature was destroyed meanwhile.</summary>
    public void CreateAnimCreature(Action? endcall)
    {
        var model = p_Model = ModelCacheManager.Instance.loadFromCacheOrCreate(m_modelId, BaseModel.ModelShowType.ANIM_CREATURE);
        model.asyncCreateModel(() =>
        {
            if (m_isdestroy)
            {
                endcall?.Invoke();
                ReleaseModel();
                return;
            }

            m_actioncontroller = model.p_ModelObject.Add<TController>();
            m_actioncontroller.Init();
            OnLoaded(model);
            setShadowDisplay(true);
            endcall?.Invoke();
        });
    }

    public void SetAction(string actionname, Action? onActionFin = null)
    {
        if (m_actioncontroller != null)
            m_actioncontroller.SetAction(actionname, onActionFin);
        else
            onActionFin?.Invoke();
    }

    public bool IsAction(string actionname) => m_actioncontroller != null && m_actioncontroller.IsAction(actionname);

    public void setShadowDisplay(bool isshow) => p_Model?.setShadowDisplay(isshow);

    public bool GetIsSelfGo(SceneObject go) => p_Model != null && p_Model.p_HeroObject == go;

    public virtual void ToDestroy()
    {
        m_isdestroy = true;

        // A model that is released while it loads would never call back.
        if (p_Model is { IsLoadingModel: false })
            ReleaseModel();
    }

    protected virtual void OnLoaded(BaseModel model)
    {
    }

    private void ReleaseModel()
    {
        ModelCacheManager.Instance.release(p_Model);
        p_Model = null;
    }
}

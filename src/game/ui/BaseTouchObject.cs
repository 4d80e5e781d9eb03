/// <summary>The base of models in the scene that can be touched.</summary>
public class BaseTouchObject : OskBehaviour
{
    private const string ClickEffect = "click";

    protected BaseModel? m_model;
    protected bool selected;

    public void initMatAfterSetTrans(BaseModel baseModel) => m_model = baseModel;

    public void onClick() => setSelect(true);

    public void onTouchUp()
    {
        setSelect(false);
        onResponseEvent();
    }

    /// <summary>A touch that has moved gets no response.</summary>
    public void onTouchMoveUp() => setSelect(false);

    public virtual RenderArg[]? getRenderArg() => null;

    public virtual void onResponseEvent() { }

    private void setSelect(bool issecect)
    {
        selected = issecect;
        if (!selected && m_model is { IsLoadingModel: false })
            m_model.UnSetMaterialEffect(ClickEffect);
    }
}

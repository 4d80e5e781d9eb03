namespace Module;

public partial class ActionController
{
    /// <summary>-1 when neither upper layer holds the action.</summary>
    public int GetUpperLayer(string action) =>
        LayerHolding(action, ActionNameDefine.ROLE_UPLAYER_RIGHHAND) ?? LayerHolding(action, ActionNameDefine.ROLE_UPLAYER) ?? NoLayer;

    public bool GetIsUpperLayer(string action) => GetUpperLayer(action) != NoLayer;

    public int GetActionLayer(string action) =>
        GetIsUpperLayer(action) ? GetUpperLayer(action) : LayerHolding(action, ActionNameDefine.PET_FACE) ?? BaseLayer;

    public bool hasAction(string action) => hasLayerIndexAction(BaseLayer, action);

    public bool hasUpperAction(int layerindex, string action) => hasLayerIndexAction(layerindex, action);

    public bool hasLayerIndexAction(int layerindex, string action) => m_animator != null && m_animator.HasState(layerindex, action);

    public bool hasLayerNameAction(string layername, string action) => LayerHolding(action, layername) != null;

    /// <summary>Whether the base layer is in that state now, which may have followed the action that was set.</summary>
    public bool isAction(string action) => StateOf(BaseLayer).IsName(action);

    public bool GetIsLogicActionConsiderLayer(string action) => StateOf(GetActionLayer(action)).IsName(action);

    /// <summary>The base action that was last asked for, whether or not it plays.</summary>
    public string getCurSetAction() => m_normal.Action;

    public bool GetIsLogicAction(string action) => getCurSetAction() == action;

    public string getSynAction() => getCurSetAction();

    public float getActionTime() => StateOf(BaseLayer).NormalizedTime;

    private StateInfo StateOf(int layer) => m_animator != null ? m_animator.GetState(layer) : default;

    private int? LayerHolding(string action, string layerName)
    {
        var layer = m_animator != null ? m_animator.GetLayerIndex(layerName) : NoLayer;
        return hasLayerIndexAction(layer, action) ? layer : null;
    }
}

/*
 * Holds a button over one seat of a carrier; AddToParent stores the seat before loadRes, because
 * Fill and Anchor both read it.
 */
namespace Module;

/// <summary>The button over a carrier's free seat.</summary>
public class CarriarInterActiveHead() : TemplateHead<CarriarInterActiveHeadUI>("BuildingInteractive")
{
    private CarriarInterActiveHeadData? m_data;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    /// <summary>
    /// Null while there is no seat data or the seat has no head node.
    /// </summary>
    protected override Vector3? Anchor => m_data?.p_headPos.headNode is { } anchor && anchor != null ? anchor.Position : null;

    public void AddToParent(CarriarInterActiveHeadData data)
    {
        m_data = data;
        loadRes();
    }

    protected override void Fill(CarriarInterActiveHeadUI ui) => ui.setData(m_data!);
}

namespace Module;

/// <summary>A head over a house of the street, at its head node.</summary>
public abstract class HouseHead<TUI>(string templateName) : TemplateHead<TUI>(templateName) where TUI : OskBehaviour, new()
{
    protected HouseBuilding? m_house;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override Vector3? Anchor => m_house?.GetHeadPos();

    public void AddToParent(HouseBuilding house)
    {
        m_house = house;
        loadRes();
    }

    public override void dispose()
    {
        base.dispose();
        m_house = null;
    }
}

namespace Module;

/// <summary>The own house's name, with the door's lock and the choice of another house.</summary>
public class HouseBuildingHead() : TemplateHead<HouseBuildingHeadUI>("HouseBuildingHead")
{
    private HouseBuilding? m_house;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override Vector3? Anchor => m_house?.GetHeadPos();

    public void AddToParent(HouseBuilding house)
    {
        m_house = house;
        loadRes();
    }

    protected override void Fill(HouseBuildingHeadUI ui) => ui.setData(m_house!);

    protected override void OnShown(SceneObject head)
    {
        head.Name = "HouseBuildingHead";
        if (m_house?.GetHouseData().GetIsSelfHouse() == true)
            Global.guideMgr.TriggerEvent(GuideDefine.GuideTriggerType.Close_HOUSE);
    }

    public override void dispose()
    {
        base.dispose();
        m_house = null;
    }
}

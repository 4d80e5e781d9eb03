namespace Module;

/// <summary>The own house's name, with the door's lock and the choice of another house.</summary>
public class HouseBuildingHead() : HouseHead<HouseBuildingHeadUI>("HouseBuildingHead")
{
    protected override void Fill(HouseBuildingHeadUI ui) => ui.setData(m_house!);

    protected override void OnShown(SceneObject head)
    {
        head.Name = "HouseBuildingHead";
        if (m_house?.GetHouseData().GetIsSelfHouse() == true)
            Global.guideMgr.TriggerEvent(GuideDefine.GuideTriggerType.Close_HOUSE);
    }
}

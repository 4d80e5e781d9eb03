namespace Module;

/// <summary>The button over a free seat.</summary>
public class WorldBuildingInterActiveHead() : BuildingSeatHead<WorldBuildingInterActiveHeadUI>("BuildingInteractive")
{
    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    /// <summary>A seat of furniture is named after the furniture's row, so that the guide can point at it.</summary>
    public void TriggerGuide()
    {
        if (m_head == null || m_data is not { p_buildingfromType: BuildingInteractive.BuildingFromType.FURNITYRE } data
            || BuildingRoomManager.Instance.GetBuildingData(data.p_buildingId) is not { } furniture)
        {
            return;
        }

        m_head.Name = $"BuildingInterHead{furniture.p_type}";
        Global.guideMgr.TriggerEvent(GuideDefine.GuideTriggerType.Close_Furniture, furniture.p_type);
    }

    protected override void Fill(WorldBuildingInterActiveHeadUI ui) => ui.setData(m_data!);

    protected override void OnShown(SceneObject head) => TriggerGuide();
}

namespace Module;

/// <summary>The button over a free seat.</summary>
public class WorldBuildingInterActiveHead() : BuildingSeatHead<WorldBuildingInterActiveHeadUI>("BuildingInteractive")
{
    // A tap on the ride came before the button had loaded.
    private bool m_pressWhenShown;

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

    /// <summary>Does what a tap on the button does, for a tap on the ride itself.</summary>
    public void Press()
    {
        if (m_headUI != null)
            m_headUI.Press();
        else
            m_pressWhenShown = true;
    }

    /// <summary>Goes over to another seat, whose button stands in the same place or follows it there, without going and coming again.</summary>
    public void HandOver(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        setData();
    }

    /// <summary>Whether a tap on the ride waits for the button to load, to be pressed then.</summary>
    public bool GetIsPressPending() => m_pressWhenShown;

    protected override void Fill(WorldBuildingInterActiveHeadUI ui) => ui.setData(m_data!);

    protected override void OnShown(SceneObject head)
    {
        TriggerGuide();
        if (m_pressWhenShown && m_headUI != null)
        {
            m_pressWhenShown = false;
            m_headUI.Press();
        }
    }
}

using World;

namespace Module;

/// <summary>What the two heads over a piece in the editor share: they float over its top, above the other heads.</summary>
public abstract class BuildingEditorActionHead<TUI>(string templateName) : TemplateHead<TUI>(templateName) where TUI : OskBehaviour, new()
{
    protected Building? m_building;

    protected override SceneObject Layer => UIManager.Instance.mainUIUpHeadLayer;

    protected override Vector3? Anchor => m_building?.GetHeadPosNode() is { } node ? node.Position : null;

    public void AddToParent(Building building)
    {
        m_building = building;
        loadRes();
    }

    public void ReSetData(Building building)
    {
        m_building = building;
        setData();
    }

    /// <summary>The head of a piece being built moves the tutorial on once it shows.</summary>
    public override void onLoadFin()
    {
        base.onLoadFin();
        if (BuildingRoomCityManager.Instance.GetCreateNewBuilding() is { } preview && m_building != null
            && preview.GetBuildingData() == m_building.GetBuildingData())
        {
            GuideManager.Instance.execuitNextGuide(true);
        }
    }
}

namespace Module;

/// <summary>Asks whether the player or the pet takes the seat.</summary>
public class WorldBuildingInterChooseHead() : TemplateHead<WorldBuildingInterChooseHeadUI>("BuildingChooseInteractive")
{
    private WorldBuildingInterActiveHeadData? m_data;

    protected override SceneObject Layer => Global.uiMgr.mainUIUpHeadLayer;

    protected override Vector3? Anchor => m_data?.p_headPos is { } anchor && anchor != null ? anchor.Position : null;

    public void AddToParent(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        loadRes();
    }

    public void ReSetData(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        setData();
    }

    protected override void Fill(WorldBuildingInterChooseHeadUI ui) => ui.setData(m_data!);
}

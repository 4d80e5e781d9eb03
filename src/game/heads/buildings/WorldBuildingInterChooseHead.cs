namespace Module;

/// <summary>Asks whether the player or the pet takes the seat.</summary>
public class WorldBuildingInterChooseHead() : BuildingSeatHead<WorldBuildingInterChooseHeadUI>("BuildingChooseInteractive")
{
    protected override SceneObject Layer => Global.uiMgr.mainUIUpHeadLayer;

    public void ReSetData(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        setData();
    }

    protected override void Fill(WorldBuildingInterChooseHeadUI ui) => ui.setData(m_data!);
}

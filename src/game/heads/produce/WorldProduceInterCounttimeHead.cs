namespace Module;

/// <summary>The count-down over the position where the player's job runs.</summary>
public class WorldProduceInterCounttimeHead() : ProduceHead<WorldProduceInterCounttimeHeadData, WorldProduceInterCounttimeHeadUI>("ProgressCountTimeHead")
{
    protected override Vector3? Anchor => m_data?.p_worldPos;

    protected override void Fill(WorldProduceInterCounttimeHeadUI ui) => ui.SetData(m_data!);
}

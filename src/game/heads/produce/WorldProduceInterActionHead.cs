namespace Module;

/// <summary>The choice of toppings for what the player holds, standing over a machine's first position.</summary>
public class WorldProduceInterActionHead() : ProduceHead<WorldProduceInterActionHeadData, WorldProduceInterActionHeadUI>("ProduceMakingHead")
{
    protected override Vector3? Anchor => m_data?.p_worldpos;

    protected override void Fill(WorldProduceInterActionHeadUI ui) => ui.setData(m_data!);

    protected override void OnShown(SceneObject head) => NameForGuide(head, m_data!.p_produceBase.GetProduceId());
}

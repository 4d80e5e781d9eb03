namespace World;

/// <summary>A spot where fireworks are set off: each one set off here bursts above it, whoever lit it.</summary>
public class WorldProduceFireWorks(ProduceInteractive marker) : WorldProduceBase(marker)
{
    private const float BurstWidth = 0.5f;

    public override void OnAddRole(produce_interactive_role addrole, int produce_value)
    {
        base.OnAddRole(addrole, produce_value);
        if (item_proto.Instance.Find(produce_value) is { modelid: [var effect, ..] })
            EffectManager.Instance.createEffectWithParentWithOffset(effect, m_produce.Node, Vector3.Zero, Vector3.Zero, false, BurstWidth).play(null, 1, 1, false);
    }
}

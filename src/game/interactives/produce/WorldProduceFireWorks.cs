namespace World;

/// <summary>
/// A spot where fireworks are set off: each one set off here bursts above it, whoever lit it. The rocket that stands on its rack
/// goes up as the count ends, and another stands there once the burst has drifted away.
/// </summary>
public class WorldProduceFireWorks(ProduceInteractive marker) : WorldProduceBase(marker)
{
    /// <summary>The rocket drawn on the rack, which stands there while no firework is on its way up.</summary>
    public const string RocketName = "rocket";

    private const float BurstWidth = 0.5f;

    // The milliseconds after the count ends within which the burst's stars have drifted down and gone.
    private const int BurstGoneAfter = 3000;

    private readonly SceneObject? m_rocket = marker.Node.FindDescendant(RocketName);
    private int m_backOnTheRack;

    public override void OnAddRole(produce_interactive_role addrole, int produce_value)
    {
        base.OnAddRole(addrole, produce_value);
        if (item_proto.Instance.Find(produce_value) is { modelid: [var effect, ..] })
            EffectManager.Instance.createEffectWithParentWithOffset(effect, m_produce.Node, Vector3.Zero, Vector3.Zero, false, BurstWidth).play(null, 1, 1, false);
    }

    /// <summary>A turn at the pad that ends sends its rocket up, and a new one stands on the rack when the burst is gone.</summary>
    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        base.OnInteractiveRoleIdChange(playerId, index, isadd);
        if (isadd || m_rocket == null)
            return;

        m_rocket.Active = false;
        if (m_backOnTheRack != 0)
            Global.schedulerMgr.unregister(m_backOnTheRack);
        m_backOnTheRack = Global.schedulerMgr.register(PutBackOnTheRack, BurstGoneAfter);
    }

    public override void ToDestroy()
    {
        if (m_backOnTheRack != 0)
            Global.schedulerMgr.unregister(m_backOnTheRack);
        m_backOnTheRack = 0;
        base.ToDestroy();
    }

    private void PutBackOnTheRack(int duration, int nowTime)
    {
        Global.schedulerMgr.unregister(m_backOnTheRack);
        m_backOnTheRack = 0;
        if (m_rocket != null)
            m_rocket.Active = true;
    }
}

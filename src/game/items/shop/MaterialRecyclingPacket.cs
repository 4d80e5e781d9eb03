/*
 * Registers the manager for recycling messages when built, and sends the request to recycle.
 */
namespace Module;

/// <summary>The messages of recycling.</summary>
public class MaterialRecyclingPacket
{
    public MaterialRecyclingPacket(MaterialRecyclingManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);

    public void send_material_recycling_c2s() => NetWorkManager.Instance.SendMsg(new material_recycling_c2s());
}

/*
 * Turns PlantingManager's calls into message objects and hands them to the network manager. Its
 * constructor also registers the manager for incoming messages, so answers go to the manager's
 * recv methods without passing through here. The send methods check nothing and return nothing; a
 * result is known only when an answer arrives.
 */
namespace Module;

/// <summary>The garden messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class PlantingPacket
{
    private readonly PlantingManager m_mgr;

    public PlantingPacket(PlantingManager mgr)
    {
        m_mgr = mgr;
        // Only the manager object is handed over, so check how AddHandlers picks its methods
        // before renaming a recv method or changing its parameter.
        Net.AddHandlers(mgr);
    }

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_planting_sow_c2s(byte index, int slot) => Net.SendMsg(new planting_sow_c2s(index, slot));

    public void send_planting_water_c2s(byte index) => Net.SendMsg(new planting_water_c2s(index));

    public void send_planting_harvest_c2s(byte index) => Net.SendMsg(new planting_harvest_c2s(index));

    public void send_planting_unlock_c2s(byte index) => Net.SendMsg(new planting_unlock_c2s(index));

    public void send_planting_help_c2s(long roleid, byte index) => Net.SendMsg(new planting_help_c2s(roleid, index));

    public void send_planting_steal_c2s(long roleid, byte index) => Net.SendMsg(new planting_steal_c2s(roleid, index));

    public void send_planting_uproot_c2s(byte index) => Net.SendMsg(new planting_uproot_c2s(index));

    public void send_planting_query_ripe_info_c2s(byte index) => Net.SendMsg(new planting_query_ripe_info_c2s(index));
}

/*
 * Wraps each seat request in its message and hands it to the network manager; constructing it is
 * what binds the manager's handlers, so that has to come before any reply.
 */
namespace Module;

/// <summary>The seat messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class BuildingInteractivePacket
{
    public BuildingInteractivePacket(BuildingInteractiveManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    /// <summary>
    /// Three of these are bytes, so swapped arguments would still compile.
    /// </summary>
    public void send_building_interactive_join_c2s(long buildingid, byte buildingtype, byte index, byte creaturetype, ushort quest_type) =>
        Net.SendMsg(new building_interactive_join_c2s(buildingid, buildingtype, index, creaturetype, quest_type), true, true);

    public void send_building_interactive_leave_c2s(byte creaturetype) =>
        Net.SendMsg(new building_interactive_leave_c2s(creaturetype), true, true);
}

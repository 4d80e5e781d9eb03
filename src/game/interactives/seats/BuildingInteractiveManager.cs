/*
 * Stands between the seat messages and the rest of the game. Requests leave through the packet and
 * change nothing here; the seat data changes when the server's messages reach the recv methods. An
 * added or removed role is stored first, then announced with its message, and then announced again
 * without one if it is the player's own.
 */
namespace Module;

/// <summary>Asks the server for seats on rides and furniture, keeps its answer, and tells everyone who sat down or got up.</summary>
public class BuildingInteractiveManager : BaseManager<BuildingInteractiveManager>
{
    private readonly BuildingInteractiveData m_data = new();
    private readonly BuildingInteractivePacket m_packet;

    public BuildingInteractiveManager() => m_packet = new(this);

    public bool GetIsInBuildingInteractive(long heroid) => m_data.GetIsInBuildingInteractive(heroid);

    public bool GetSelfIsInBuildingInteractive() => GetIsInBuildingInteractive(OwnRoleId);

    public bool GetIsSelfInBuildingInteractiveId(long buildingid) => m_data.GetIsInBuildingInteractiveId(OwnRoleId, buildingid);

    public bool GetIsHadHeroInBuildingIndex(long buildingid, int index) => m_data.GetIsHadHeroInBuildingIndex(buildingid, index);

    /// <summary>
    /// For a known building this is the stored list itself, so code looping over it must not add or
    /// remove roles on the way.
    /// </summary>
    public List<building_interactive_role> GetHerosInBuilding(long buildingid) => m_data.GetHerosInBuilding(buildingid);

    public building_interactive_role? GetRoleInBuilding(long buildingid, long roleid) => m_data.GetRoleInBuilding(buildingid, roleid);

    public void ClearInteractive() => m_data.Clear();

    /// <summary>A carried pet is put down first; the server takes the two in the order they were sent.</summary>
    public void send_building_interactive_join_c2s(long buildingid, byte buildingtype, byte index, byte creaturetype, ushort quest_type)
    {
        // Only seating a pet checks this. Both requests go out in this call, without waiting for
        // an answer to the first.
        if (creaturetype == CreatureDefine.TYPE_PET && WorldObjectManager.Instance.MainPlayer?.GetPetCreature() is { } pet && pet.GetIsBeHold())
            PetManager.Instance.send_pet_put_down_c2s();
        m_packet.send_building_interactive_join_c2s(buildingid, buildingtype, index, creaturetype, quest_type);
    }

    /// <summary>Names no seat: the server knows where the creature sits.</summary>
    public void send_building_interactive_leave_c2s(int creaturetype) => m_packet.send_building_interactive_leave_c2s((byte)creaturetype);

    /// <summary>
    /// Replaces all seats and, like the reinit below, dispatches no event, so listeners hear
    /// nothing of the new seating from here.
    /// </summary>
    public void recv_building_interactive_init_s2c(building_interactive_init_s2c msg) => m_data.InitData(msg);

    public void recv_building_interactive_reinit_s2c(building_interactive_reinit_s2c msg) => m_data.ReInitData(msg);

    public void recv_building_interactive_add_role_s2c(building_interactive_add_role_s2c msg)
    {
        // Stored before the event, so a listener that asks this manager already finds the new
        // role.
        m_data.AddBuildingRole(msg);
        EventCenterManager.Instance.disPatch(EventCenterType.BUILDING_ADD_ROLE, msg);
        TellIfOwn(msg.addrole);
    }

    public void recv_building_interactive_remove_role_s2c(building_interactive_remove_role_s2c msg)
    {
        // By the time listeners run, the role is gone from the data; who left has to be read from
        // the message.
        m_data.RemoveBuildingRole(msg);
        EventCenterManager.Instance.disPatch(EventCenterType.BUILDING_DEL_ROLE, msg);
        TellIfOwn(msg.removerole);
    }

    public void recv_building_interactive_error_s2c(building_interactive_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    private static long OwnRoleId => MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);

    /// <summary>
    /// Sitting down and getting up raise the same two events, which carry no data, so a listener
    /// has to ask for the present state.
    /// </summary>
    private static void TellIfOwn(building_interactive_role role)
    {
        if (!MainCharManager.Instance.getIsSelf(role.creature_id))
            return;

        EventCenterManager.Instance.disPatch(EventCenterType.BUILDING_SELF_INTER_CHANGE);
        EventCenterManager.Instance.disPatch(EventCenterType.SELF_BEHOLD_OR_INTER_CHANGE);
    }
}

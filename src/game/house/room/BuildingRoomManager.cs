/*
 * Stands between the network and the rest of the game for the visited room. Requests go out
 * through BuildingRoomPacket and change nothing here; m_data changes only when a recv_ method gets
 * the server's message. Those methods store the new value first and then dispatch an event,
 * because listeners such as BuildingRoomCityManager often get just an id and read the rest back.
 * The questions about rights combine m_data with the current map, since m_data outlives the visit.
 */
using static WndNameDefine;

namespace Module;

/// <summary>Keeps the room being visited, sends the furniture and music requests, and answers who may furnish it.</summary>
public class BuildingRoomManager : BaseManager<BuildingRoomManager>
{
    private readonly BuildingRoomPacket m_packet;
    private readonly BuildingRoomData m_data = new();
    private readonly WndSlot<SoundPlayerWnd> m_soundwnd;

    public BuildingRoomManager()
    {
        // Binds this object's recv_ methods to the network. Field initialisers run before the
        // constructor body, so m_data already exists for them.
        m_packet = new(this);
        m_soundwnd = PopWindowManager.Instance.Register<SoundPlayerWnd>(SOUND_PLAYER_WND);
    }

    public void send_building_room_construct_c2s(long own_roleid, ushort type, byte own_area, short posx, short posy, byte dir) =>
        m_packet.send_building_room_construct_c2s(own_roleid, type, own_area, posx, posy, dir);

    public void send_building_room_move_c2s(long own_roleid, long building_id, byte own_area, short posx, short posy, byte dir) =>
        m_packet.send_building_room_move_c2s(own_roleid, building_id, own_area, posx, posy, dir);

    public void send_building_room_change_building_color_c2s(long own_roleid, long building_id, int color_value) =>
        m_packet.send_building_room_change_building_color_c2s(own_roleid, building_id, color_value);

    public void send_building_room_change_special_c2s(long own_roleid, byte roomid, int change_type, int change_value) =>
        m_packet.send_building_room_change_special_c2s(own_roleid, roomid, change_type, change_value);

    public void send_building_room_sell_c2s(long building_id) => m_packet.send_building_room_sell_c2s(building_id);

    public void send_building_choose_bgsound_c2s(int bgsoundid) => m_packet.send_building_choose_bgsound_c2s(bgsoundid);

    /// <summary>
    /// A scene id without a map row gives null, which equals no map type, so the answer is false.
    /// </summary>
    public bool GetIsInBuildingRoom() =>
        map_proto.Instance.Find(SceneManager.Instance.SceneId)?.maptype == (int)SceneDefine.SceneMapType.PLAYER_ROOM;

    /// <summary>
    /// The map is checked as well because the owner of the last visited room stays in m_data after
    /// leaving; without it the player would still count as being in the own room on other maps.
    /// </summary>
    public bool GetIsInSelfRoom() => GetIsInBuildingRoom() && m_data.GetIsInSelfBuildingRoom();

    public bool GetIsSameFamilyAndHadAuthor() => GetIsInBuildingRoom() && m_data.GetIsSameFamilyAndHadAuthor();

    public long GetOwnRoleId() => m_data.GetBuildingRoomOwnRoleId();

    public long GetBuildingRoomOwnRoleId() => m_data.GetBuildingRoomOwnRoleId();

    public bool GetIsInParty() => m_data.GetIsInParty();

    public int GetBgSoundId() => m_data.GetBgSoundId();

    public List<BuildingVo> GetAllBuildings() => m_data.GetAllBuildings();

    public BuildingVo? GetBuildingData(long buildingid) => m_data.GetBuildingData(buildingid);

    public RoomVo? GetRoomData(int roomid) => m_data.GetRoomData(roomid);

    /// <summary>
    /// Tells the scene side that the request was refused before showing the server's reason.
    /// </summary>
    public void recv_building_room_error_s2c(building_room_error_s2c msg)
    {
        BuildingRoomCityManager.Instance.OnBuildingRoomError();
        FlyWordManager.Instance.showSystemError(msg.errno, true);
    }

    // The scene builds the furniture once the map is in.
    public void recv_building_room_init_s2c(building_room_init_s2c msg) => m_data.InitData(msg);

    public void recv_building_room_add_s2c(building_room_add_s2c msg)
    {
        // A kind the pack lacks comes back as null and raises no event, so listeners only hear of
        // pieces that were stored.
        if (m_data.AddBuildindData(msg.data) is { } piece)
            Dispatch(EventCenterType.BUILDING_ADD, piece);
    }

    public void recv_building_room_delete_s2c(building_room_delete_s2c msg)
    {
        // The event goes out even if the id was not stored; DeleteBuilding ignores an id it cannot
        // find.
        m_data.DelBuildindData(msg.building_id);
        Dispatch(EventCenterType.BUILDING_DELETE, msg.building_id);
    }

    // The piece itself arrives with building_room_add_s2c.
    public void recv_building_room_construct_success_s2c(building_room_construct_success_s2c msg)
    {
    }

    public void recv_building_room_move_s2c(building_room_move_s2c msg)
    {
        // Has to precede the event, which carries only the id: the scene then places the piece by
        // its stored position.
        m_data.UpdateBuildingPos(msg);
        Dispatch(EventCenterType.BUILDING_MOVE, msg.building_id);
    }

    public void recv_building_room_change_building_color_s2c(building_room_change_building_color_s2c msg)
    {
        // Stored before the event, so that a piece repainting itself from its data finds the new
        // colour.
        m_data.UpdateBuildingColor(msg.building_id, msg.color_value);
        Dispatch(EventCenterType.BUILDING_CHANGE_COLOR, msg.building_id, msg.color_value);
    }

    public void recv_building_room_change_special_s2c(building_room_change_special_s2c msg)
    {
        // The event names the room but not the surface, so listeners look up the styles through
        // GetRoomData.
        m_data.UpdateSpecial(msg.roomid, msg.change_type, msg.change_value);
        Dispatch(EventCenterType.BUILDING_ROOM_CHANGE, msg.roomid);
    }

    // The piece leaves with building_room_delete_s2c.
    public void recv_building_room_sell_suc_s2c(building_room_sell_suc_s2c msg)
    {
    }

    public void recv_building_update_party_tag_s2c(building_update_party_tag_s2c msg)
    {
        // ChangePartyScene asks GetIsInParty instead of reading the event's argument, and would
        // light the room for the old state if the tag were stored later.
        m_data.UpdatePartyTag(msg.party_tag);
        Dispatch(EventCenterType.BUILDING_UPDATE_PARTY_TAG, msg.party_tag);
    }

    public void recv_building_update_bgsound_s2c(building_update_bgsound_s2c msg)
    {
        // Stored before the sound service is called, so GetBgSoundId already gives the new track.
        m_data.UpdateBgSound(msg.bgsoundid);
        // The sound service restarts the music only when the track changed.
        SoundManager.Instance.playSceneSound(false);
        Dispatch(EventCenterType.BUILDING_UPDATE_BGSOUND, msg.bgsoundid);
    }

    /// <summary>
    /// Only shows a tip; the track itself changes with recv_building_update_bgsound_s2c.
    /// </summary>
    public void recv_building_choose_bgsound_suc_s2c(building_choose_bgsound_suc_s2c msg) =>
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("BUILDING_ROOM_CHANGE_BGSOUND_SUC");

    public void recv_building_update_family_id_s2c(building_update_family_id_s2c msg)
    {
        // The family's right to furnish rests on this id together with the auth setting, and each
        // arrives in a message of its own.
        m_data.UpdateFamilyId(msg.own_familyid);
        Dispatch(EventCenterType.BUILDING_UPDATE_FAMILYID, msg.own_familyid);
    }

    public void recv_building_update_auth_setting_s2c(building_update_auth_setting_s2c msg)
    {
        m_data.UpdateFamilySetting(msg.auth_setting);
        Dispatch(EventCenterType.BUILDING_UPDATE_FAMILYSETTING, msg.auth_setting);
    }

    /// <summary>
    /// Packs the arguments into the array that handlers receive, who read them by position: for a
    /// colour change, list[0] is the id and list[1] the colour. Changing the order or type of an
    /// argument means changing the handlers too.
    /// </summary>
    private static void Dispatch(EventCenterType type, params object?[] args) => Global.eventcenterMgr.disPatch(type, args);
}

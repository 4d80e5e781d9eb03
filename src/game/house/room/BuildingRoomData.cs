/*
 * Holds the server's last word on the visited room, without touching the scene. InitData replaces
 * everything on entry, and later messages change single values through the Add, Del and Update
 * methods. BuildingRoomManager calls these before it raises an event, so listeners can read the
 * new state back through it. Nothing is cleared on leaving, so the last room's values remain until
 * the next InitData.
 */
namespace Module;

/// <summary>The room being visited: its owner, furniture, surfaces, party, music and family edit right.</summary>
public class BuildingRoomData
{
    /// <summary>
    /// The one value of m_auth_setting that lets family members furnish.
    /// </summary>
    private const byte FamilyMayFurnish = 2;

    private long m_own_roleid;
    private readonly List<BuildingVo> m_buildinglist = [];
    private readonly List<RoomVo> m_roomlist = [];
    private byte m_party_tag;
    private int m_bgsound_Id;
    private long m_own_familyid;
    private byte m_auth_setting;

    /// <summary>Takes the new room whole; the owner's settings come first, so a broken piece cannot leave the last room's behind.</summary>
    public void InitData(building_room_init_s2c gg)
    {
        m_own_roleid = gg.own_roleid;
        (m_party_tag, m_bgsound_Id, m_own_familyid, m_auth_setting) = (gg.party_tag, gg.bgsoundid, gg.own_familyid, gg.auth_setting);
        m_buildinglist.Clear();
        foreach (var building in gg.building_list)
            AddBuildindData(building);
        m_roomlist.Clear();
        foreach (var room in gg.room_list)
            m_roomlist.Add(new RoomVo(room));
    }

    /// <summary>The new piece, or null for a kind the pack lacks, which is left out.</summary>
    public BuildingVo? AddBuildindData(building msg)
    {
        var piece = new BuildingVo(msg);
        if (!piece.GetHadProtoData())
            return null;

        m_buildinglist.Add(piece);
        return piece;
    }

    /// <summary>
    /// An id that is not in the list is ignored.
    /// </summary>
    public void DelBuildindData(long buildingId)
    {
        if (GetBuildingData(buildingId) is { } piece)
            m_buildinglist.Remove(piece);
    }

    public void UpdatePartyTag(byte party_tag) => m_party_tag = party_tag;

    public void UpdateFamilyId(long familyid) => m_own_familyid = familyid;

    public void UpdateFamilySetting(byte setting) => m_auth_setting = setting;

    public void UpdateBgSound(int bgsoundid) => m_bgsound_Id = bgsoundid;

    /// <summary>
    /// The piece works out its covered cells again as part of the move; an unknown id does nothing.
    /// </summary>
    public void UpdateBuildingPos(building_room_move_s2c gg) => GetBuildingData(gg.building_id)?.UpdatePosAndDir(gg.own_area, gg.posx, gg.posy, gg.dir);

    public void UpdateBuildingColor(long buildingid, int colorvalue) => GetBuildingData(buildingid)?.UpdateColor(colorvalue);

    public void UpdateSpecial(byte roomid, int changetype, int changvelue)
    {
        // A room the init message did not list is added on its first change, holding just that one
        // style.
        if (GetRoomData(roomid) is { } room)
            room.UpdateValue(changetype, changvelue);
        else
            m_roomlist.Add(new RoomVo(roomid, changetype, changvelue));
    }

    public bool GetIsInSelfBuildingRoom() => MainCharManager.Instance.getIsSelf(m_own_roleid);

    public long GetBuildingRoomOwnRoleId() => m_own_roleid;

    public long GetOwnFamilyId() => m_own_familyid;

    /// <summary>
    /// Family id 0 means the owner has none, and is ruled out before the families are compared.
    /// </summary>
    public bool GetIsSameFamilyAndHadAuthor() =>
        m_own_familyid != 0 && FamilyManager.Instance.GetIsSameFamily(m_own_familyid) && m_auth_setting == FamilyMayFurnish;

    public bool GetIsInParty() => m_party_tag == 1;

    public int GetBgSoundId() => m_bgsound_Id;

    /// <summary>
    /// Hands out the live list, not a copy: adding or removing a piece while a caller loops over it
    /// would break the loop.
    /// </summary>
    public List<BuildingVo> GetAllBuildings() => m_buildinglist;

    public BuildingVo? GetBuildingData(long buildingid) => m_buildinglist.Find(piece => piece.p_buildingid == buildingid);

    public RoomVo? GetRoomData(int roomid) => m_roomlist.Find(room => room.p_roomid == roomid);
}

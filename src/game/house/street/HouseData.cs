/*
 * One list backs the whole street. InitData fills it, later messages add or delete single houses,
 * and the other updates look a house up by owner id or by slot and hand the change to the entry
 * found. A lookup takes the first match in list order and yields null when there is none, so a
 * change for an unknown house does nothing.
 */
namespace Module;

/// <summary>Every house that stands on the street, in the order the server named them.</summary>
public class HouseData
{
    private readonly List<HouseOuterVo> m_allhouse = [];

    public void InitData(house_init_s2c msg)
    {
        // Old entries go first, so a repeated init replaces the street instead of listing its
        // houses twice.
        m_allhouse.Clear();
        foreach (var house in msg.list)
            m_allhouse.Add(new HouseOuterVo(house));
    }

    public void AddData(house_outer data) => m_allhouse.Add(new HouseOuterVo(data));

    public void DeleteData(long roleid)
    {
        if (GetHouseByRoleId(roleid) is { } house)
            m_allhouse.Remove(house);
    }

    public void UpdateData(house_outer data) => GetHouseByRoleId(data.roleid)?.UpdateData(data);

    public void UpdatePartyTag(byte houseindex, byte partytag) => GetHouseByIndex(houseindex)?.UpdatePartyTag(partytag);

    public void UpdateFamilyId(byte houseindex, long familyid) => GetHouseByIndex(houseindex)?.UpdateFamilyId(familyid);

    public void AddUnlockIndex(house_add_pg_unlock_index_s2c msg) => GetHouseByIndex(msg.house_index)?.AddUnlockIndex(msg.grid_index);

    public void AddPgOuter(house_add_pg_outer_s2c msg) => GetHouseByIndex(msg.house_index)?.AddPgOuter(msg.pg_outer_data);

    public void UpdatePgOuter(house_update_pg_outer_s2c msg) => GetHouseByIndex(msg.house_index)?.UpdatePgOuter(msg.pg_outer_data);

    public void DeletePgOuter(house_delete_pg_outer_s2c msg) => GetHouseByIndex(msg.house_index)?.DeletePgOuter(msg.grid_index);

    /// <summary>
    /// Hands out the live list, not a copy: a caller that adds or removes here changes the street
    /// itself.
    /// </summary>
    public List<HouseOuterVo> GetAllHouseDatas() => m_allhouse;

    public HouseOuterVo? GetHouseByRoleId(long roleid) => m_allhouse.Find(house => house.p_roleid == roleid);

    public HouseOuterVo? GetHouseByIndex(int index) => m_allhouse.Find(house => house.p_index == index);

    public HouseOuterVo? GetSelfHouse() => m_allhouse.Find(house => house.GetIsSelfHouse());

    /// <summary>The slot of the role's house while it holds a party; 0 otherwise.</summary>
    public int GetPartyingHouseIndexByRoleId(long roleid) =>
        m_allhouse.Find(house => house.p_roleid == roleid && house.GetIsInParty())?.p_index ?? 0;
}

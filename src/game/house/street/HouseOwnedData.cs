/*
 * Keeps a local copy of the player's houses, which messages fill: InitData replaces all of it, and
 * the other methods then patch one house, the current id or the lock tag.
 */
namespace Module;

/// <summary>The houses the player owns, the current one, and whether the player's door is locked.</summary>
public class HouseOwnedData
{
    private readonly List<HouseVo> m_allhouse = [];
    private long m_cur_houseid;
    private byte m_lock_tag;

    public void InitData(house_init_owned_s2c msg)
    {
        m_allhouse.Clear();
        foreach (var house in msg.list)
            m_allhouse.Add(new HouseVo(house));
        (m_cur_houseid, m_lock_tag) = (msg.cur_houseid, msg.lock_tag);
    }

    public void AddData(house data) => m_allhouse.Add(new HouseVo(data));

    public void DeleteData(long houseid)
    {
        if (GetHouseData(houseid) is { } house)
            m_allhouse.Remove(house);
    }

    public void UpdateData(house data) => GetHouseData(data.houseid)?.UpdateData(data);

    public void UpdateCurHouse(long houseid) => m_cur_houseid = houseid;

    public void UpdateLockTag(byte lock_tag) => m_lock_tag = lock_tag;

    /// <summary>
    /// Hands out the list itself, not a copy, so a caller's change alters this store, and a later
    /// InitData empties the list the caller still holds.
    /// </summary>
    public List<HouseVo> GetAllHouse() => m_allhouse;

    public HouseVo? GetHouseData(long houseid) => m_allhouse.Find(house => house.p_houseid == houseid);

    public long GetCurOwnHouseId() => m_cur_houseid;

    public bool GetIsLocked() => m_lock_tag == 1;
}

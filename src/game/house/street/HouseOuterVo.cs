/*
 * Keeps a local copy of the server's house_outer record and answers questions about it. The
 * constructor and UpdateData take in a whole record, while the smaller methods change one piece
 * when its own message arrives. Colours and models are worked out on request from the config
 * tables, and ownership and family from the managers concerned, so those answers can change
 * without any change in this object.
 */
namespace Module;

/// <summary>A house as the street sees it: its owner, kind, slot, colours, door and garden.</summary>
public class HouseOuterVo
{
    private long m_roleid;
    private ushort m_protoid;
    private byte m_index;
    private string m_rolename = "";
    private string m_house_name = "";
    private readonly List<ik> m_colors = [];
    private byte m_lock_tag;
    private readonly List<byte> m_pg_unlock_indexs = [];
    private readonly List<HousePlantingGridVo> m_plantingGrids = [];
    private byte m_party_tag;
    private long m_family_id;

    public HouseOuterVo(house_outer data)
    {
        UpdateData(data);
        // UpdateData leaves the family alone, so the first value must be set here; otherwise it
        // would stay 0 until a family message came.
        m_family_id = data.family_id;
    }

    public long p_roleid => m_roleid;

    public string p_roleName => m_rolename;

    public string p_houseName => m_house_name;

    public int p_protoid => m_protoid;

    public byte p_index => m_index;

    public string GetHouseName() => m_house_name;

    /// <summary>
    /// Only 1 means locked; any other value counts as open.
    /// </summary>
    public bool GetIsLock() => m_lock_tag == 1;

    public bool GetIsInParty() => m_party_tag == 1;

    public bool GetIsSelfHouse() => MainCharManager.Instance.getIsSelf(m_roleid);

    public bool GetIsSamefamilyid() => FamilyManager.Instance.GetIsSameFamily(m_family_id);

    /// <summary>A party opens any door; otherwise an open door, one's own house or one's family's.</summary>
    public bool GetIsSelfCanInHouse() => GetIsInParty() || !GetIsLock() || GetIsSelfHouse() || GetIsSamefamilyid();

    public int GetModelResId() => HouseColors.GetModelResId(m_protoid);

    public int GetHousePartColorId(int partIndex) => HouseColors.GetPartColorId(m_colors, m_protoid, partIndex);

    /// <summary>
    /// Goes from part to colour id to colour. A part with neither an own colour nor a default has
    /// id 0, which turns white if the colour table has no usable row 0.
    /// </summary>
    public Color GetHousePartColor(int partIndex) => HouseColors.ToColor(GetHousePartColorId(partIndex));

    public HousePlantingGridVo? GetPlantingGrid(int index) => m_plantingGrids.Find(grid => grid.p_index == index);

    /// <summary>
    /// Plots open by default need no entry in the list. The index is narrowed to a byte for the
    /// search, so it must lie between 0 and 255.
    /// </summary>
    public bool GetIsUnLockIndex(int index) => PlantingData.GetIsOpenByDefault(index) || m_pg_unlock_indexs.Contains((byte)index);

    /// <summary>A plant shows its stage; an open empty plot shows nothing, a closed one the closed plot's model.</summary>
    public int GetPlantModelResId(int index)
    {
        // Checked first, so a planted plot shows its plant whether or not its index counts as
        // unlocked.
        if (GetPlantingGrid(index) is { } grid)
            return grid.GetModelId();
        if (GetIsUnLockIndex(index))
            return 0;

        if (planting_common_proto.Instance.Find(HouseDefine.PLANTING_EMPTY_MODELID_KEY) is { } row)
            return row.value;
        Log.Error($"planting_common_proto {HouseDefine.PLANTING_EMPTY_MODELID_KEY} is missing");
        return 0;
    }

    /// <summary>Takes everything but the family, which changes only through its own message.</summary>
    public void UpdateData(house_outer data)
    {
        (m_roleid, m_protoid, m_index, m_rolename, m_house_name) = (data.roleid, data.protoid, data.index, data.rolename, data.house_name);
        (m_lock_tag, m_party_tag) = (data.lock_tag, data.party_tag);
        m_colors.Clear();
        m_colors.AddRange(data.colors);
        m_pg_unlock_indexs.Clear();
        m_pg_unlock_indexs.AddRange(data.pg_unlock_indexs);
        // The record is a full snapshot: grids it does not list are dropped, even those added by
        // AddPgOuter. The rest are built anew, so a grid object kept from before no longer follows
        // the house.
        m_plantingGrids.Clear();
        foreach (var grid in data.pg_outer_list)
            m_plantingGrids.Add(new HousePlantingGridVo(grid));
    }

    public void UpdatePartyTag(byte party_tag) => m_party_tag = party_tag;

    public void UpdateFamilyId(long family_id) => m_family_id = family_id;

    /// <summary>
    /// A repeated index does no harm, as the list is only searched with Contains.
    /// </summary>
    public void AddUnlockIndex(byte unlockindex) => m_pg_unlock_indexs.Add(unlockindex);

    public void AddPgOuter(planting_grid_outer grid) => m_plantingGrids.Add(new HousePlantingGridVo(grid));

    /// <summary>
    /// A grid without an entry is ignored, not added, so AddPgOuter has to come first.
    /// </summary>
    public void UpdatePgOuter(planting_grid_outer grid) => GetPlantingGrid(grid.index)?.UpdatePgOuter(grid);

    public void DeletePgOuter(byte gridindex)
    {
        if (GetPlantingGrid(gridindex) is { } grid)
            m_plantingGrids.Remove(grid);
    }
}

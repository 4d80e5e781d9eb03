/*
 * Holds the client's copy of the player's planting state, as the server reports it. InitData
 * replaces everything, the other writers apply single changes, and the getters answer from the
 * lists and counters, joined with config rows where a limit or default is needed. PlantingManager
 * feeds it from its message handlers; nothing here counts up on its own.
 */
namespace Module;

/// <summary>The player's own sown plots, unlocked plots and today's counters.</summary>
public class PlantingData
{
    private readonly List<PlantingGridVo> m_grids = [];
    private readonly List<byte> m_unlock_indexs = [];
    private int m_today_help_times;
    private int m_today_steal_times;
    private int m_today_unlock_times;

    public void InitData(planting_init_s2c msg)
    {
        // Emptied first, so a repeated init message replaces the plots instead of doubling them.
        m_grids.Clear();
        foreach (var grid in msg.list)
            m_grids.Add(new PlantingGridVo(grid));
        m_unlock_indexs.Clear();
        m_unlock_indexs.AddRange(msg.unlock_indexs);
        (m_today_help_times, m_today_steal_times, m_today_unlock_times) = (msg.today_help_times, msg.today_steal_times, msg.today_unlock_times);
    }

    /// <summary>Updates the very record that windows hold.</summary>
    public void UpdateGridData(planting_grid grid) => GetGridVo(grid.index)?.UpdateData(grid);

    /// <summary>
    /// Expects a plot that has no record yet: lookups return the first match, so a second record
    /// with the same index would stay hidden behind it.
    /// </summary>
    public void AddGridData(planting_grid grid) => m_grids.Add(new PlantingGridVo(grid));

    public void DelGridData(byte index)
    {
        // An index without a record is passed over silently.
        if (GetGridVo(index) is { } grid)
            m_grids.Remove(grid);
    }

    public void AddUnlockIndex(byte index) => m_unlock_indexs.Add(index);

    public void UpdateHelpTimes(int times) => m_today_help_times = times;

    public void UpdateSteelTimes(int times) => m_today_steal_times = times;

    public void UpdateUnlockTimes(int times) => m_today_unlock_times = times;

    public PlantingGridVo? GetGridVo(int index) => m_grids.Find(grid => grid.p_index == index);

    /// <summary>
    /// Hands out the list itself, not a copy, so callers see later changes and must not add or
    /// remove while looping over it.
    /// </summary>
    public List<PlantingGridVo> GetAllGrids() => m_grids;

    /// <summary>
    /// Plots open by default need no entry in the unlocked list. The index is meant to lie within 0
    /// to 255, the range of the stored bytes.
    /// </summary>
    public bool GetIsUnLock(int index) => GetIsOpenByDefault(index) || m_unlock_indexs.Contains((byte)index);

    public int GetTodayHelpTimes() => m_today_help_times;

    public int GetTodayStealTimes() => m_today_steal_times;

    /// <summary>Goes below zero when the server counts more unlocks than today's limit.</summary>
    public int GetTotayLeftUnLockTimes()
    {
        if (planting_common_proto.Instance.Find(HouseDefine.PLANTING_UNLOCK_TIME_KEY) is not { } limit)
        {
            Log.Error($"planting_common_proto {HouseDefine.PLANTING_UNLOCK_TIME_KEY} is missing");
            return 0;
        }

        // A limit of 5 with 2 openings used gives 3.
        return limit.value - m_today_unlock_times;
    }

    /// <summary>Plots whose row says so are open without being unlocked.</summary>
    public static bool GetIsOpenByDefault(int index) =>
        planting_grid_proto.Instance.Find(index)?.default_open == HouseDefine.PLANTING_DEFAULT_OPEN;

    /// <summary>
    /// Callers must handle null: GetIsCanBeWater, for one, turns it into an allowance of 0.
    /// </summary>
    public static planting_protoItem? FindPlant(int id)
    {
        if (planting_proto.Instance.Find(id) is { } plant)
            return plant;

        Log.Error($"planting_proto {id} is missing");
        return null;
    }
}

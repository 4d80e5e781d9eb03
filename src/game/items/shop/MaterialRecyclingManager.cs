/*
 * Links the recycling board with the server: it stores each offer the server sends, answers the
 * board's questions from MaterialRecyclingData, and reports changes through events. The board asks
 * for a recycling here and learns the outcome from those events, not from a return value.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Trades spare materials for rewards: keeps the server's current offer and how often it was taken, and asks to take it.</summary>
public class MaterialRecyclingManager : BaseManager<MaterialRecyclingManager>
{
    private readonly MaterialRecyclingPacket m_packet;
    private readonly MaterialRecyclingData m_data = new();
    private readonly WndSlot<MaterialRecyclingWnd> m_wnd;

    public MaterialRecyclingManager()
    {
        m_packet = new(this);
        m_wnd = PopWindowManager.Instance.Register<MaterialRecyclingWnd>(WndNameDefine.MATERIAL_RECYCLING_WND);
    }

    public int GetRecyclingId() => m_data.GetRecyclingId();

    public List<BaseItemEnoughCellData> GetBoardData() => m_data.GetBoardData();

    /// <summary>
    /// An offer with max_count 5 that was taken twice leaves 3.
    /// </summary>
    public int GetRemainingCount() => m_data.GetRemainingCount();

    /// <summary>
    /// The request carries no offer id or materials.
    /// </summary>
    public void send_material_recycling_c2s() => m_packet.send_material_recycling_c2s();

    public void recv_material_recycling_error_s2c(material_recycling_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_material_recycling_init_s2c(material_recycling_init_s2c msg) => m_data.initData(msg.recycling_id, msg.last_count);

    public void recv_material_recycling_reinit_s2c(material_recycling_reinit_s2c msg) => m_data.initData(msg.recycling_id, msg.last_count);

    public void recv_material_recycling_update_s2c(material_recycling_update_s2c msg)
    {
        // Stored before the event goes out, because the board reads the offer again while handling
        // it. When need_show is not 1, the data changes without an event.
        m_data.initData(msg.recycling_id, msg.last_count);
        if (msg.need_show == 1)
            EventCenterManager.Instance.disPatch(MATERIAL_RECYCLING_UPDATE);
    }

    /// <summary>
    /// The rewards are spread into the event's arguments, so the board finds the first one at index
    /// 0; no rewards give an empty list.
    /// </summary>
    public void recv_material_recycling_suc_s2c(material_recycling_suc_s2c msg) =>
        EventCenterManager.Instance.disPatch(MATERIAL_RECYCLING_RECV, [.. msg.rewards.Cast<object>()]);
}

namespace Module;

/// <summary>Passes the cooking machines' requests to the server and announces its answers.</summary>
public class ProcessingManager : BaseManager<ProcessingManager>
{
    private readonly ProcessingPacket m_packet;
    private readonly ProcessingData m_data = new();

    public ProcessingManager() => m_packet = new(this);

    public void send_processing_toppings_c2s(int[] attachs) => m_packet.send_processing_toppings_c2s(attachs);

    public void send_processing_cook_start_c2s(int produceid, byte index) => m_packet.send_processing_cook_start_c2s(produceid, index);

    public void send_processing_cook_over_c2s() => m_packet.send_processing_cook_over_c2s();

    public void recv_processing_error_s2c(processing_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>Says what went on, since the hand that holds it is often out of sight, then tells the machines.</summary>
    public void recv_processing_toppings_suc_s2c(processing_toppings_suc_s2c msg)
    {
        var words = LanguageManager.Instance;
        var names = msg.attachs.Select(id => item_process_proto.Instance.Find(id)?.name).OfType<string>().Select(name => words.getLanStr(name)).ToList();
        var held = WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId();
        var full = held != null && item_proto.Instance.Find(held.p_protoId) is { } row && held.GetAddProtoNums() >= row.max_slot;
        FlyWordManager.Instance.showSystemTips(names.Count == 0 ? words.getLanStr("PRODUCE_TOPPING_FULL_TIP")
            : words.getLanStr(full ? "PROCESSING_TOPPING_DONE_TIP" : "PROCESSING_TOPPING_SUC_TIP", string.Join(", ", names)));
        Global.eventcenterMgr.disPatch(EventCenterType.PROCESSING_TOPPING_SUC);
    }

    public void recv_processing_cook_start_s2c(processing_cook_start_s2c msg) => Global.eventcenterMgr.disPatch(EventCenterType.PROCESSING_COOKING_START);

    /// <summary>Shows what came out of the oven, which is in the bag by now, and tells the machines that cooking is over.</summary>
    public void recv_processing_cook_over_s2c(processing_cook_over_s2c msg)
    {
        ItemManager.Instance.ShowRewards(msg.rewards, 1);
        Global.eventcenterMgr.disPatch(EventCenterType.PROCESSING_COOKING_OVER);
    }
}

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

    public void recv_processing_toppings_suc_s2c(processing_toppings_suc_s2c msg) => Global.eventcenterMgr.disPatch(EventCenterType.PROCESSING_TOPPING_SUC);

    public void recv_processing_cook_start_s2c(processing_cook_start_s2c msg) => Global.eventcenterMgr.disPatch(EventCenterType.PROCESSING_COOKING_START);

    // Only the machines need to hear that cooking is over; its rewards are not shown from here.
    public void recv_processing_cook_over_s2c(processing_cook_over_s2c msg) => Global.eventcenterMgr.disPatch(EventCenterType.PROCESSING_COOKING_OVER);
}

namespace Module;

/// <summary>Keeps the server's copy of who works at which machine, tells everyone of each change, and takes seats at firework spots.</summary>
public class ProduceInteractiveManager : BaseManager<ProduceInteractiveManager>
{
    private readonly ProduceInteractiveData m_data = new();
    private readonly ProduceInteractivePacket m_packet;

    public ProduceInteractiveManager() => m_packet = new(this);

    public bool GetIsInProduceInteractive(long heroid) => m_data.GetIsInProduceInteractive(heroid);

    public bool GetIsHadHeroInProdeceIndex(int produceid, int index) => m_data.GetIsHadHeroInProduceIndex(produceid, index);

    public List<produce_interactive_role> GetHerosInProduce(int produceid) => m_data.GetHerosInProduce(produceid);

    /// <summary>Asks to take a seat at a machine, with what the seat uses, such as the bag slot of a firework.</summary>
    public void send_produce_interactive_join_c2s(long produceid, byte index, ushort produce_type, int produce_value) =>
        m_packet.send_produce_interactive_join_c2s(produceid, index, produce_type, produce_value);

    public void send_produce_interactive_leave_c2s() => m_packet.send_produce_interactive_leave_c2s();

    public void recv_produce_interactive_init_s2c(produce_interactive_init_s2c msg) => m_data.InitData(msg.produce_interactives);

    public void recv_produce_interactive_reinit_s2c(produce_interactive_reinit_s2c msg) => m_data.InitData(msg.produce_interactives);

    public void recv_produce_interactive_add_s2c(produce_interactive_add_s2c msg)
    {
        m_data.AddRole(msg);
        EventCenterManager.Instance.disPatch(EventCenterType.PRODUCE_ADD_ROLE, msg);
    }

    public void recv_produce_interactive_remove_s2c(produce_interactive_remove_s2c msg)
    {
        m_data.RemoveRole(msg);
        EventCenterManager.Instance.disPatch(EventCenterType.PRODUCE_DEL_ROLE, msg);
    }

    public void recv_produce_interactive_error_s2c(produce_interactive_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);
}

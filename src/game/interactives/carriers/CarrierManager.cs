namespace Module;

/// <summary>Gets the player into a seat of a vehicle or a mount, and out again; who rides where comes with the carrier's attributes.</summary>
public class CarrierManager : BaseManager<CarrierManager>
{
    private readonly CarrierData m_data = new();
    private readonly CarrierPacket m_packet;

    public CarrierManager() => m_packet = new(this);

    public void send_carrier_get_in_c2s(long carrierid, byte seat_index) => m_packet.send_carrier_get_in_c2s(carrierid, seat_index);

    public void send_carrier_get_out_c2s() => m_packet.send_carrier_get_out_c2s();

    public void recv_carrier_error_s2c(carrier_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_carrier_get_in_suc_s2c(carrier_get_in_suc_s2c msg) { }

    public void recv_carrier_get_out_suc_s2c(carrier_get_out_suc_s2c msg) { }
}

namespace Module;

/// <summary>The carrier seat messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class CarrierPacket
{
    public CarrierPacket(CarrierManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_carrier_get_in_c2s(long carrierid, byte seat_index) => Net.SendMsg(new carrier_get_in_c2s(carrierid, seat_index), true, true);

    public void send_carrier_get_out_c2s() => Net.SendMsg(new carrier_get_out_c2s(), true, true);
}

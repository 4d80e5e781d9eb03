namespace Module;

/// <summary>Gets players on and off vehicles.</summary>
public class CarrierManager : BaseManager<CarrierManager>
{
    public void send_carrier_get_out_c2s() => NetWorkManager.Instance.SendMsg(new carrier_get_out_c2s());
}

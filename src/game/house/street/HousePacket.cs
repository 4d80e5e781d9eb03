/*
 * Creating the packet hands the manager to the network manager so that its handlers are bound, and
 * each send method then wraps its arguments in one message and passes it on. Nothing is returned
 * or stored here, so an answer can reach the manager only through those handlers.
 */
namespace Module;

/// <summary>The house messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class HousePacket
{
    private readonly HouseManager m_mgr;

    public HousePacket(HouseManager mgr)
    {
        m_mgr = mgr;
        Net.AddHandlers(mgr);
    }

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_house_buy_c2s(int protoid) => Net.SendMsg(new house_buy_c2s(protoid));

    public void send_house_sell_c2s(long houseid) => Net.SendMsg(new house_sell_c2s(houseid));

    public void send_house_owned_change_colors_c2s(long houseid, int index, int color_value) =>
        Net.SendMsg(new house_owned_change_colors_c2s(houseid, index, color_value));

    public void send_house_owned_change_name_c2s(long houseid, string name) => Net.SendMsg(new house_owned_change_name_c2s(houseid, name));

    public void send_house_change_cur_house_c2s(long houseid) => Net.SendMsg(new house_change_cur_house_c2s(houseid));

    public void send_house_query_sell_price_c2s(long houseid) => Net.SendMsg(new house_query_sell_price_c2s(houseid));

    /// <summary>
    /// Takes the owner's id where most of the others take a house's; both are long, so the compiler
    /// won't catch a mix-up.
    /// </summary>
    public void send_house_into_house_c2s(long ownerid) => Net.SendMsg(new house_into_house_c2s(ownerid));

    public void send_house_out_of_house_c2s() => Net.SendMsg(new house_out_of_house_c2s());

    public void send_house_lock_door_c2s() => Net.SendMsg(new house_lock_door_c2s());

    public void send_house_unlock_door_c2s() => Net.SendMsg(new house_unlock_door_c2s());
}

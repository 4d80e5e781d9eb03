/*
 * Constructing this object registers the manager's handlers with the network layer, so it has to
 * exist before pet messages can reach the manager. Each send method then wraps its arguments,
 * unchecked and unchanged, in a new message and hands it to that same network singleton, keeping
 * no state of its own.
 */
namespace Module;

/// <summary>The pet messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class PetPacket
{
    private readonly PetManager m_mgr;

    public PetPacket(PetManager mgr)
    {
        m_mgr = mgr;
        Net.AddHandlers(mgr);
    }

    /// <summary>
    /// Looked up on every use, so a send goes to whichever instance is current then.
    /// </summary>
    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_pet_follow_c2s(long pet_id) => Net.SendMsg(new pet_follow_c2s(pet_id));

    public void send_pet_cancel_follow_c2s() => Net.SendMsg(new pet_cancel_follow_c2s());

    public void send_pet_learn_c2s(int skillid) => Net.SendMsg(new pet_learn_c2s(skillid));

    public void send_pet_pick_up_c2s() => Net.SendMsg(new pet_pick_up_c2s());

    public void send_pet_put_down_c2s() => Net.SendMsg(new pet_put_down_c2s());

    public void send_pet_modify_name_c2s(long petid, string name, byte is_free) => Net.SendMsg(new pet_modify_name_c2s(petid, name, is_free));

    public void send_pet_rand_name_c2s(long petid) => Net.SendMsg(new pet_rand_name_c2s(petid));

    public void send_pet_feed_c2s(int slot) => Net.SendMsg(new pet_feed_c2s(slot));

    public void send_pet_feed_over_c2s() => Net.SendMsg(new pet_feed_over_c2s());

    public void send_pet_unlock_can_rename_c2s() => Net.SendMsg(new pet_unlock_can_rename_c2s());
}

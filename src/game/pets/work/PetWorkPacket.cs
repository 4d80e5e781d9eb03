/*
 * Turns each request's arguments into a protocol message for NetWorkManager, and at construction
 * registers the manager as the receiver of incoming messages. Arguments are passed on unchecked,
 * so callers decide beforehand whether a request makes sense.
 */
namespace Module;

/// <summary>The pet-work messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class PetWorkPacket
{
    private readonly PetWorkManager m_mgr;

    public PetWorkPacket(PetWorkManager mgr)
    {
        m_mgr = mgr;
        // Runs once per packet object, so creating a second packet for the same manager would
        // register its handlers again.
        Net.AddHandlers(mgr);
    }

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_pet_work_start_work_c2s(int pointid, long[] petids, int durationtime) =>
        Net.SendMsg(new pet_work_start_work_c2s(pointid, petids, durationtime));

    public void send_pet_work_speedup_work_c2s(int pointid) => Net.SendMsg(new pet_work_speedup_work_c2s(pointid));

    public void send_pet_work_get_level_reward_c2s(int level) => Net.SendMsg(new pet_work_get_level_reward_c2s(level));

    public void send_pet_work_video_speedup_rest_c2s(long petid) => Net.SendMsg(new pet_work_video_speedup_rest_c2s(petid));

    public void send_pet_work_item_speedup_rest_c2s(long petid, int item_slot) => Net.SendMsg(new pet_work_item_speedup_rest_c2s(petid, item_slot));

    public void send_pet_work_get_work_reward_c2s(int pointid, byte is_ad_double) => Net.SendMsg(new pet_work_get_work_reward_c2s(pointid, is_ad_double));
}

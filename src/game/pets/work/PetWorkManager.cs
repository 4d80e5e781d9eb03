namespace Module;

/// <summary>Sends pets to work.</summary>
public class PetWorkManager : BaseManager<PetWorkManager>
{
    public void Start() { } // TODO(pets)

    public void send_pet_work_speedup_work_c2s(int pointid) { } // TODO(pets)

    public void send_pet_work_video_speedup_rest_c2s(long petid) { } // TODO(pets)

    public void send_pet_work_get_work_reward_c2s(int pointid, byte is_ad_double) { } // TODO(pets)

    public bool GetTipShow() => false; // TODO(pets)
}

namespace Module;

/// <summary>Runs fishing: its two windows, the cast and the catch, and the reward that follows a little later.</summary>
public class FishingManager : BaseManager<FishingManager>
{
    /// <summary>The tip for a fish that got away, whether the pointer stopped outside the zones or never stopped.</summary>
    public const string GotAwayTip = "FISH_REWARD_FIELD_TIP_STR";

    private const float RewardDelay = 2;

    private readonly FishingPacket m_packet;
    private readonly FishingData m_data = new();

    public FishingManager()
    {
        m_packet = new(this);
        PopWindowManager.Instance.Register<FishingUI>(WndNameDefine.FISHING_UI);
        PopWindowManager.Instance.Register<FishingRewardWnd>(WndNameDefine.FISHING_REWARD_WND);
    }

    public void send_fishing_start_c2s(int item_slot) => m_packet.send_fishing_start_c2s(item_slot);

    public void send_fishing_end_c2s(int type) => m_packet.send_fishing_end_c2s(type);

    public void recv_fishing_error_s2c(fishing_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_fishing_start_s2c(fishing_start_s2c msg) =>
        EventCenterManager.Instance.disPatch(EventCenterType.FISHING_START, msg.fish_id, msg.length);

    /// <summary>The player lands the fish first; the reward shows once that is seen.</summary>
    public void recv_fishing_end_s2c(fishing_end_s2c msg)
    {
        EventCenterManager.Instance.disPatch(EventCenterType.FISHING_END);
        WorldObjectManager.Instance.MainPlayer?.DoAction(FishingUI.ActionFinish);
        GameStart.Instance.DelayCall(RewardDelay, () =>
        {
            if (msg.rewards.Length == 0)
                FlyWordManager.Instance.showSystemTipsWithLanguageKey(GotAwayTip);
            else
                PopWindowManager.Instance.open(WndNameDefine.FISHING_REWARD_WND, msg);
        });
    }
}

namespace Module;

/// <summary>Runs fishing: its two windows, the cast and the catch, and the reward that follows a little later.</summary>
public class FishingManager : BaseManager<FishingManager>
{
    /// <summary>The tip for a fish that got away, whether the pointer stopped outside the zones or never stopped.</summary>
    public const string GotAwayTip = "FISH_REWARD_FIELD_TIP_STR";

    /// <summary>The line for a catch: the fish, its length, and the count and name of its first reward.</summary>
    public const string CaughtLine = "FISH_CAUGHT_LINE";

    /// <summary>The line for a catch that went into the bag, as the item named as the fish, with the same parameters.</summary>
    public const string BaggedLine = "FISH_CAUGHT_BAGGED_LINE";

    private const float RewardDelay = 2;

    // The answer to a cast comes as soon as the server has it, however long that takes; one that never comes, as over a link
    // that broke, holds the next cast back no longer than this.
    private const float CastAnswerWait = 10;

    private readonly FishingPacket m_packet;
    private readonly FishingData m_data = new();
    private float m_castAskedAt = float.NegativeInfinity;

    public FishingManager()
    {
        m_packet = new(this);
        PopWindowManager.Instance.Register<FishingUI>(WndNameDefine.FISHING_UI);
        PopWindowManager.Instance.Register<FishingRewardWnd>(WndNameDefine.FISHING_REWARD_WND);
    }

    /// <summary>
    /// Whether a cast is on its way, whose bite or refusal has not come yet. A game that runs ahead of a busy server, or a slow
    /// link, may wait for it longer than any fixed moment.
    /// </summary>
    public bool IsCastAwaited => Clock.Time - m_castAskedAt < CastAnswerWait;

    public void send_fishing_start_c2s(int item_slot)
    {
        m_castAskedAt = Clock.Time;
        m_packet.send_fishing_start_c2s(item_slot);
    }

    public void send_fishing_end_c2s(int type) => m_packet.send_fishing_end_c2s(type);

    public void recv_fishing_error_s2c(fishing_error_s2c msg)
    {
        m_castAskedAt = float.NegativeInfinity;
        FlyWordManager.Instance.showSystemError(msg.errno, true);
    }

    public void recv_fishing_start_s2c(fishing_start_s2c msg)
    {
        m_castAskedAt = float.NegativeInfinity;
        EventCenterManager.Instance.disPatch(EventCenterType.FISHING_START, msg.fish_id, msg.length);
    }

    /// <summary>
    /// The player lands the fish first; the reward shows once that is seen, and with it the fishing screen's Cast comes back under
    /// a line that says what was caught. Cast coming back at once had the next cast's bar under the catch, whose window the tap
    /// that reels in put away unread, and its toast seemed to tell of the next fish. The purse counts up what the catch paid
    /// once it shows. A fish that got away is told by its toast, and then by the line over Cast, which stays to be read.
    /// </summary>
    public void recv_fishing_end_s2c(fishing_end_s2c msg)
    {
        WorldObjectManager.Instance.MainPlayer?.DoAction(FishingUI.ActionFinish);
        if (msg.rewards.Length > 0)
            ResourceCounter.HoldGainsFor(RewardDelay);
        GameStart.Instance.DelayCall(RewardDelay, () =>
        {
            EventCenterManager.Instance.disPatch(EventCenterType.FISHING_END);
            var screen = PopWindowManager.Instance.getWndByname(WndNameDefine.FISHING_UI) as FishingUI;
            if (msg.rewards.Length > 0)
            {
                PopWindowManager.Instance.open(WndNameDefine.FISHING_REWARD_WND, msg);
                if (screen != null)
                    screen.ShowOutcome(OutcomeOf(msg), afterTheCatch: true);
            }
            else if (screen != null)
            {
                screen.ShowGotAway();
            }
            else
            {
                FlyWordManager.Instance.showSystemTipsWithLanguageKey(GotAwayTip);
            }
        });
    }

    /// <summary>What the cast brought: the fish, its length and what it paid; nothing for a fish that got away.</summary>
    public static string OutcomeOf(fishing_end_s2c msg)
    {
        var language = LanguageManager.Instance;
        if (msg.rewards is not [var first, ..])
            return "";

        var row = fish_proto.Instance.Find(msg.fish_id);
        var bagged = row != null && msg.rewards.Any(reward => item_proto.Instance.Find(reward.protoid)?.name == row.name);
        var fish = row != null ? language.getLanStr(row.name) : "";
        return language.getLanStr(bagged ? BaggedLine : CaughtLine, fish, msg.length, first.count, ItemUtil.getItemName(first.protoid));
    }
}

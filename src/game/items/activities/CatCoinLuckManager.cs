using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Runs the cat-coin machine: keeps the draws in hand and those to be earned by adverts, and asks the server to draw.</summary>
public class CatCoinLuckManager : BaseManager<CatCoinLuckManager>
{
    /// <summary>The smallest payout for which doubling is offered.</summary>
    public const string DoubleThresholdRow = "30";

    /// <summary>The two numbers of the payout label.</summary>
    public const string PayoutRow = "23";

    /// <summary>How long the stopped reels and the coins flying to the counter are seen before the offer to double covers them.</summary>
    public const float DoublingOfferDelay = 2.4f;

    private readonly CatCoinLuckPacket m_packet;
    private readonly CatCoinLuckData m_data = new();
    private readonly WndSlot<CatCoinLuckWnd> m_slot;

    /// <summary>A pull's value has come and its payout has not been asked for yet.</summary>
    private bool m_unpaid;

    public CatCoinLuckManager()
    {
        m_packet = new(this);
        m_slot = PopWindowManager.Instance.Register<CatCoinLuckWnd>(WndNameDefine.CAT_COIN_LUCK_WND);
    }

    /// <summary>The open machine, if any.</summary>
    public CatCoinLuckWnd? m_catcoinluckwnd => m_slot.Wnd;

    public BaseWnd openCatCoinLuckWnd(SceneObject[] go, object[] list) => m_slot.Open(go, list);

    public void closeCatCoinLuckWnd(object[] list) => m_slot.Close(list);

    public int GetRand() => m_data.GetRand();

    public int GetHaveCount() => m_data.GetHaveCount();

    public int GetTodayLastCount() => m_data.GetTodayLastCount();

    public void send_cat_coin_luck_rand_c2s() => m_packet.send_cat_coin_luck_rand_c2s();

    public void send_cat_coin_luck_rewards_c2s() => m_packet.send_cat_coin_luck_rewards_c2s();

    /// <summary>
    /// Asks for the payout of the last pull, once: when the machine's reels have stopped, or when the machine closes before
    /// they do, so that a pull always pays.
    /// </summary>
    public void CollectPayout()
    {
        if (!m_unpaid)
            return;

        m_unpaid = false;
        send_cat_coin_luck_rewards_c2s();
    }

    public void send_cat_coin_luck_video_c2s() => m_packet.send_cat_coin_luck_video_c2s();

    public void send_cat_coin_double_rewards_via_ad_c2s() => m_packet.send_cat_coin_double_rewards_via_ad_c2s();

    /// <summary>A refused request also ends a draw that the window waits for, so that it can be closed again.</summary>
    public void recv_cat_coin_luck_error_s2c(cat_coin_luck_error_s2c msg)
    {
        FlyWordManager.Instance.showSystemError(msg.errno, true);
        EndWindowDraw();
    }

    public void recv_cat_coin_luck_init_s2c(cat_coin_luck_init_s2c msg) => m_data.InitData(msg);

    public void recv_cat_coin_luck_reinit_s2c(cat_coin_luck_reinit_s2c msg) => m_data.InitData(msg);

    /// <summary>An open machine spins its reels to the value and asks for the payout when they stop; without one it is asked for now.</summary>
    public void recv_cat_coin_luck_rand_s2c(cat_coin_luck_rand_s2c msg)
    {
        m_data.InitRand(msg.rand);
        m_data.InitHaveCount(msg.have_count);
        m_unpaid = true;
        EventCenterManager.Instance.disPatch(CAT_COIN_LUCK_GET_RAND, msg.rand);
        if (m_catcoinluckwnd == null)
            CollectPayout();
    }

    /// <summary>The machine flies the coins out of itself; with the machine closed, the payout flies as a reward's does.</summary>
    public void recv_cat_coin_luck_rewards_s2c(cat_coin_luck_rewards_s2c msg)
    {
        if (msg.rewards is not [var first, ..])
        {
            EndWindowDraw();
            return;
        }

        EventCenterManager.Instance.disPatch(CAT_COIN_LUCK_REWARDS, first.count);
        Action? offer = OffersDoubling(first.count) ? () => OfferDoubling(first.count) : null;
        if (m_catcoinluckwnd == null)
            PayOutOfTheClosedMachine(msg.rewards, offer);
        else if (offer != null)
            m_catcoinluckwnd.DelayCall(DoublingOfferDelay, offer);
    }

    /// <summary>
    /// With the machine closed, the coins fly to the purse as a reward's do, and the offer to double them comes once they are
    /// in rather than under them, where one would stand over its title.
    /// </summary>
    private static void PayOutOfTheClosedMachine(rw[] rewards, Action? offer)
    {
        if (offer == null || Array.Exists(rewards, reward => !ItemUtil.getIsResProto(reward.protoid)))
        {
            ItemManager.Instance.ShowRewards(rewards, 1);
            offer?.Invoke();
            return;
        }

        for (var i = 0; i < rewards.Length; i++)
            FlyWordManager.Instance.FlyItem(UIManager.Instance.msgLayer.Position, rewards[i].protoid, rewards[i].count, i == rewards.Length - 1 ? offer : null);
    }

    /// <summary>The offer names the win, since its dialog covers the reels that show it.</summary>
    private static void OfferDoubling(int coins) => DialogManager.Instance.ShowCommonDialog(new DialogArgs
    {
        info = LanguageManager.Instance.getLanStr("CATCOIN_DOUBLE_TIP_STR", coins),
        btnLeftFunc = _ => AdUtil.DoShowAd(new AdOpenData(AdOpenType.CAT_COIN_DOUBLE)),
    });

    public void recv_cat_coin_luck_video_suc_s2c(cat_coin_luck_video_suc_s2c msg)
    {
        m_data.InitData(msg);
        EventCenterManager.Instance.disPatch(CAT_COIN_LUCK_GET_COUNT);
    }

    public void recv_cat_coin_luck_update_s2c(cat_coin_luck_update_s2c msg)
    {
        m_data.InitData(msg);
        EventCenterManager.Instance.disPatch(CAT_COIN_LUCK_UPDATE);
    }

    public void recv_cat_coin_double_rewards_via_ad_s2c(cat_coin_double_rewards_via_ad_s2c msg) => ItemManager.Instance.ShowRewards(msg.rewards, 1);

    /// <summary>The first number of a row, or 0 for a row that is missing or empty.</summary>
    public static int CommonValue(string row, int index = 0)
    {
        if (common_data_proto.Instance.Find(row)?.value is { } values && values.Count > index)
            return values[index];

        LoggerHelper.Error($"Common value {row} has no number {index}.");
        return 0;
    }

    /// <summary>Without the row, no payout is large enough to be doubled.</summary>
    private static bool OffersDoubling(int count)
    {
        if (common_data_proto.Instance.Find(DoubleThresholdRow)?.value is [var least, ..])
            return count >= least;

        LoggerHelper.Error($"Common value {DoubleThresholdRow} is missing, so no payout is doubled.");
        return false;
    }

    private void EndWindowDraw()
    {
        if (m_catcoinluckwnd != null)
            m_catcoinluckwnd.EndDraw();
    }
}

/*
 * Sends the machine's four requests, none of which carries any data, and registers the manager for
 * the replies.
 */
namespace Module;

/// <summary>The messages of the cat-coin machine.</summary>
public class CatCoinLuckPacket
{
    public CatCoinLuckManager m_mgr;

    public CatCoinLuckPacket(CatCoinLuckManager mgr)
    {
        m_mgr = mgr;
        // The manager itself is registered, as it holds the recv methods. Its constructor is still
        // running at this point and has not yet set its window slot.
        NetWorkManager.Instance.AddHandlers(mgr);
    }

    public void send_cat_coin_luck_rand_c2s() => NetWorkManager.Instance.SendMsg(new cat_coin_luck_rand_c2s());

    public void send_cat_coin_luck_rewards_c2s() => NetWorkManager.Instance.SendMsg(new cat_coin_luck_rewards_c2s());

    public void send_cat_coin_luck_video_c2s() => NetWorkManager.Instance.SendMsg(new cat_coin_luck_video_c2s());

    public void send_cat_coin_double_rewards_via_ad_c2s() => NetWorkManager.Instance.SendMsg(new cat_coin_double_rewards_via_ad_c2s());
}

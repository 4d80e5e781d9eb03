/*
 * Registers the manager's message handlers on construction and sends the two requests, for a draw
 * and for an advert's reward, without any fields filled in.
 */
namespace Module;

/// <summary>The messages of the prize machine.</summary>
public class GachaPacket
{
    public GachaManager m_mgr;

    public GachaPacket(GachaManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(mgr);
    }

    public void send_gacha_rand_c2s() => NetWorkManager.Instance.SendMsg(new gacha_rand_c2s());

    public void send_gacha_video_c2s() => NetWorkManager.Instance.SendMsg(new gacha_video_c2s());
}

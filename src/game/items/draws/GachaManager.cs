/*
 * Keeps the machine's state in a GachaData that changes only through the received messages, and
 * tells the windows through the event centre. Its constructor builds the packet, which registers
 * this manager's message handlers, and registers both windows with PopWindowManager. Requests go
 * out through the packet. The prize pool is separate from that state: GetPool is static and reads
 * the table at each call.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Runs the prize machine: follows whether a draw is ready and how many adverts may still earn one, and asks for draws.</summary>
public class GachaManager : BaseManager<GachaManager>
{
    private readonly GachaPacket m_packet;
    private readonly GachaData m_data = new();
    private readonly WndSlot<GachaDrawWnd> m_drawSlot;
    private readonly WndSlot<GachaDrawPreViewWnd> m_previewSlot;

    public GachaManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_drawSlot = windows.Register<GachaDrawWnd>(WndNameDefine.GACHA_DRAW_WND);
        m_previewSlot = windows.Register<GachaDrawPreViewWnd>(WndNameDefine.GACHA_DRAW_PREVIEW_WND);
    }

    public GachaDrawWnd? m_drawwnd => m_drawSlot.Wnd;

    public GachaDrawPreViewWnd? m_drawpreviewwnd => m_previewSlot.Wnd;

    public BaseWnd OpenGachaDrawWnd(SceneObject[] go, object[] list) => m_drawSlot.Open(go, list);

    public void CloseGachaDrawWnd(object[] list) => m_drawSlot.Close(list);

    public BaseWnd OpenGachaDrawPreViewWnd(SceneObject[] go, object[] list) => m_previewSlot.Open(go, list);

    public void CloseGachaDrawPreViewWnd(object[] list) => m_previewSlot.Close(list);

    public bool GetIsOpen() => m_data.GetIsOpen();

    public int GetLeftVideoTimes() => m_data.GetLeftVideoTimes();

    public void send_gacha_rand_c2s() => m_packet.send_gacha_rand_c2s();

    /// <summary>Claims the draw that a watched advert has earned.</summary>
    public void send_gacha_video_c2s() => m_packet.send_gacha_video_c2s();

    public void recv_gacha_error_s2c(gacha_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>
    /// Stores the state without raising an event; the draw window reads it in its own initWnd.
    /// </summary>
    public void recv_gacha_init_s2c(gacha_init_s2c msg) => m_data.InitData(msg);

    /// <summary>
    /// The message goes along as the event's payload, because GachaDrawWnd takes the rewards from
    /// it and nothing is stored here.
    /// </summary>
    public void recv_gacha_rand_suc_s2c(gacha_rand_suc_s2c msg) => EventCenterManager.Instance.disPatch(GACHA_RAND_SUC, msg);

    public void recv_gacha_video_suc_s2c(gacha_video_suc_s2c msg) => EventCenterManager.Instance.disPatch(GACHA_VIDEO_SUC);

    public void recv_gacha_update_open_tag_s2c(gacha_update_open_tag_s2c msg)
    {
        // Stored before the event, since the listener gets no payload and asks GetIsOpen for the
        // new value.
        m_data.UpdateOpenTag(msg.open_tag);
        EventCenterManager.Instance.disPatch(GACHA_OPEN_TAG);
    }

    public void recv_gacha_update_video_times_s2c(gacha_update_video_times_s2c msg)
    {
        m_data.UpdateVideoTimes(msg.video_times);
        EventCenterManager.Instance.disPatch(GACHA_VIDEO_TIMES);
    }

    /// <summary>The prize pool, each entry of four numbers: what, how many, its weight and its quality. Shorter entries are left out.</summary>
    public static List<List<int>> GetPool()
    {
        if (gacha_proto.Instance.Find(GashaponDefine.GACHA_DRAW_POOL_KEY) is not { } pool)
        {
            LoggerHelper.Error($"The prize pool {GashaponDefine.GACHA_DRAW_POOL_KEY} has no row.");
            // A missing row gives an empty list, so callers need no null check.
            return [];
        }

        // Callers read indexes 0 to 3 unchecked and depend on this filter: an entry of three
        // numbers is dropped, one of five stays and its fifth is ignored. The outer list is new at
        // each call, but the inner ones come straight from the rows, so treat them as read-only.
        var entries = pool.rewards.Where(entry => entry.list.Count >= 4).Select(entry => entry.list).ToList();
        if (entries.Count < pool.rewards.Count)
            LoggerHelper.Error($"The prize pool {GashaponDefine.GACHA_DRAW_POOL_KEY} has entries without four numbers.");
        return entries;
    }
}

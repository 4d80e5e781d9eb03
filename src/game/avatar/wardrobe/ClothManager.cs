/*
 * Joins the wardrobe's windows to the server: requests go out through ClothPacket, and the recv_
 * methods take the answers. What is owned lives in ClothData and changes on the init and add
 * messages, not when a request is sent or reported successful. Windows learn of changes through
 * events from the event centre, and the player through short tips.
 */
namespace Module;

/// <summary>Knows which clothes the player owns, and asks the server to buy, unlock and wear them.</summary>
public class ClothManager : BaseManager<ClothManager>
{
    private readonly ClothPacket m_packet;
    private readonly ClothData m_data = new();
    private readonly WndSlot<ClothChangeClothAndFaceWnd> m_changeclothandfacewnd;
    private readonly WndSlot<ClothChangeClothWnd> m_changeclothwnd;
    private readonly WndSlot<ClothBuyWnd> m_clothbuywnd;
    private readonly WndSlot<PlayerChangeNameWnd> m_changenamewnd;

    public ClothManager()
    {
        // The packet passes this manager on as a message handler; m_data already exists then,
        // because field initialisers run before the constructor's body.
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_changeclothwnd = windows.Register<ClothChangeClothWnd>(WndNameDefine.CLOTH_CHANGECLOTH_WND);
        m_changeclothandfacewnd = windows.Register<ClothChangeClothAndFaceWnd>(WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND);
        m_clothbuywnd = windows.Register<ClothBuyWnd>(WndNameDefine.CLOTH_BUY_WND);
        m_changenamewnd = windows.Register<PlayerChangeNameWnd>(WndNameDefine.PLAYER_CHANGENAME_WND);
    }

    public IReadOnlyList<ushort> GetAllHadCloth() => m_data.GetAllHadCloth();

    public bool GetHadBuyCloth(int clothid) => m_data.GetHadBuyCloth(clothid);

    public int GetVideoTimes(int clothid) => m_data.GetVideoTimes(clothid);

    public void send_cloth_buy_c2s(ushort[] ids, long clothid) => m_packet.send_cloth_buy_c2s(ids, clothid);

    public void send_cloth_change_c2s(long cloth) => m_packet.send_cloth_change_c2s(cloth);

    public void send_cloth_video_buy_c2s(ushort id) => m_packet.send_cloth_video_buy_c2s(id);

    public void send_cloth_face_change_c2s(long cloth, ushort hair, ushort nose, int mouse, long eyebrow, long eye) =>
        m_packet.send_cloth_face_change_c2s(cloth, hair, nose, mouse, eyebrow, eye);

    public void send_cloth_buy_face_change_c2s(ushort[] ids, long cloth, ushort hair, ushort nose, int mouse, long eyebrow, long eye) =>
        m_packet.send_cloth_buy_face_change_c2s(ids, cloth, hair, nose, mouse, eyebrow, eye);

    public void recv_cloth_error_s2c(cloth_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_cloth_init_s2c(cloth_init_s2c msg) => m_data.InitData(msg);

    /// <summary>
    /// The ids are stored before the event goes out, so a listener that asks GetHadBuyCloth gets
    /// the new answer.
    /// </summary>
    public void recv_cloth_add_s2c(cloth_add_s2c msg)
    {
        m_data.AddData(msg.ids);
        Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_ADD, msg.ids);
    }

    /// <summary>
    /// The message names just the cloth, so the count is raised by one here, again before listeners
    /// are told.
    /// </summary>
    public void recv_cloth_add_video_times_s2c(cloth_add_video_times_s2c msg)
    {
        m_data.AddVideoTimes(msg.clothid);
        Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_ADD_VIDEO_TIMES, msg.clothid);
    }

    public void recv_cloth_change_suc_s2c(cloth_change_suc_s2c msg) => TellOfChange();

    /// <summary>
    /// Besides the tip this closes the cloth and face window, which therefore stays open until the
    /// server agrees.
    /// </summary>
    public void recv_cloth_face_change_suc_s2c(cloth_face_change_suc_s2c msg)
    {
        TellOfChange();
        PopWindowManager.Instance.hide(WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND);
    }

    /// <summary>
    /// Reports the purchase and closes the buying window, but leaves the owned list alone; new ids
    /// enter it through recv_cloth_add_s2c.
    /// </summary>
    public void recv_cloth_buy_suc_s2c(cloth_buy_suc_s2c msg)
    {
        TellOfPurchase(msg.ids);
        PopWindowManager.Instance.hide(WndNameDefine.CLOTH_BUY_WND);
    }

    /// <summary>
    /// Passes the id on to listeners without a tip and without marking the cloth as owned.
    /// </summary>
    public void recv_cloth_video_buy_suc_s2c(cloth_video_buy_suc_s2c msg) =>
        Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_VIDEO_BUY_SUC, msg.id);

    /// <summary>
    /// Closes no window, unlike the plain purchase and the plain face change.
    /// </summary>
    public void recv_cloth_buy_face_change_suc_s2c(cloth_buy_face_change_suc_s2c msg) => TellOfPurchase(msg.ids);

    // A costume hides the new clothes, which needs saying.
    private static void TellOfChange() => FlyWordManager.Instance.showSystemTipsWithLanguageKey(
        MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_AVATAR) != 0 ? "CLOTHCHANGE_SUC_HADAVATER_TIP" : "CLOTHCHANGE_SUC_TIP");

    /// <summary>
    /// The ids decide the text: one or more give the bought-and-dressed tip, an empty array the
    /// bought tip. A null array would throw.
    /// </summary>
    private static void TellOfPurchase(ushort[] ids) =>
        FlyWordManager.Instance.showSystemTipsWithLanguageKey(ids.Length > 0 ? "CHANGE_BUY_AND_DRESS_SUC_STR" : "CHANGE_BUY_SUC_STR");
}

namespace Module;

/// <summary>Knows which clothes the player owns, and asks the server to buy, unlock and wear them.</summary>
public class ClothManager : BaseManager<ClothManager>
{
    private readonly ClothPacket m_packet;
    private readonly ClothData m_data = new();
    private ClothChangeClothAndFaceWnd? m_changeclothandfacewnd;
    private ClothChangeClothWnd? m_changeclothwnd;
    private ClothBuyWnd? m_clothbuywnd;
    private PlayerChangeNameWnd? m_changenamewnd;

    public ClothManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        windows.registFunc(WndNameDefine.CLOTH_CHANGECLOTH_WND, OpenChangeClothWnd, CloseChangeClothWnd);
        windows.registFunc(WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND, OpenChangeClothAndFaceWnd, CloseChangeClothAndFaceWnd);
        windows.registFunc(WndNameDefine.CLOTH_BUY_WND, OpenClothBuyWnd, CloseClothBuyWnd);
        windows.registFunc(WndNameDefine.PLAYER_CHANGENAME_WND, OpenChangeNameWnd, CloseChangeNameWnd);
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

    public void recv_cloth_add_s2c(cloth_add_s2c msg)
    {
        m_data.AddData(msg.ids);
        Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_ADD, msg.ids);
    }

    public void recv_cloth_add_video_times_s2c(cloth_add_video_times_s2c msg)
    {
        m_data.AddVideoTimes(msg.clothid);
        Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_ADD_VIDEO_TIMES, msg.clothid);
    }

    public void recv_cloth_change_suc_s2c(cloth_change_suc_s2c msg) => TellOfChange();

    public void recv_cloth_face_change_suc_s2c(cloth_face_change_suc_s2c msg)
    {
        TellOfChange();
        PopWindowManager.Instance.hide(WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND);
    }

    public void recv_cloth_buy_suc_s2c(cloth_buy_suc_s2c msg)
    {
        TellOfPurchase(msg.ids);
        PopWindowManager.Instance.hide(WndNameDefine.CLOTH_BUY_WND);
    }

    public void recv_cloth_video_buy_suc_s2c(cloth_video_buy_suc_s2c msg) =>
        Global.eventcenterMgr.disPatch(EventCenterType.CLOTH_VIDEO_BUY_SUC, msg.id);

    public void recv_cloth_buy_face_change_suc_s2c(cloth_buy_face_change_suc_s2c msg) => TellOfPurchase(msg.ids);

    // A costume hides the new clothes, which needs saying.
    private static void TellOfChange() => FlyWordManager.Instance.showSystemTipsWithLanguageKey(
        MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_AVATAR) != 0 ? "CLOTHCHANGE_SUC_HADAVATER_TIP" : "CLOTHCHANGE_SUC_TIP");

    private static void TellOfPurchase(ushort[] ids) =>
        FlyWordManager.Instance.showSystemTipsWithLanguageKey(ids.Length > 0 ? "CHANGE_BUY_AND_DRESS_SUC_STR" : "CHANGE_BUY_SUC_STR");

    private BaseWnd OpenChangeClothWnd(SceneObject[] templates, object[] list) =>
        m_changeclothwnd = BaseWnd.Create<ClothChangeClothWnd>(templates, list);

    private BaseWnd OpenChangeClothAndFaceWnd(SceneObject[] templates, object[] list) =>
        m_changeclothandfacewnd = BaseWnd.Create<ClothChangeClothAndFaceWnd>(templates, list);

    private BaseWnd OpenClothBuyWnd(SceneObject[] templates, object[] list) => m_clothbuywnd = BaseWnd.Create<ClothBuyWnd>(templates, list);

    private BaseWnd OpenChangeNameWnd(SceneObject[] templates, object[] list) =>
        m_changenamewnd = BaseWnd.Create<PlayerChangeNameWnd>(templates, list);

    private void CloseChangeClothWnd(object[] list) => BaseWnd.Discard(ref m_changeclothwnd);

    private void CloseChangeClothAndFaceWnd(object[] list) => BaseWnd.Discard(ref m_changeclothandfacewnd);

    private void CloseClothBuyWnd(object[] list) => BaseWnd.Discard(ref m_clothbuywnd);

    private void CloseChangeNameWnd(object[] list) => BaseWnd.Discard(ref m_changenamewnd);
}

/*
 * Shows the rest time a pet has left and offers two ways to shorten it, an item and a video.
 * m_restdata, taken from the first window argument, feeds the display and both buttons; without it
 * the time reads as 0 and the buttons do nothing. The buttons only send a request or open the
 * video. The time left is read again about once a second, and the window closes when the event for
 * the end of this pet's rest arrives.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Shows how long a cat still rests after work, and shortens it with a treat or a video.</summary>
public class PetWorkRestSpeedUpWnd : BaseWnd
{
    /// <summary>Where the player can buy the treat when the bag has none.</summary>
    private const int TreatShopNav = 28;

    private const int SecondsPerMinute = 60;

    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private SceneObject m_InfoNode;
    private Label m_infotipLb;
    private ProgressBar m_lefttimeBar;
    private Label m_lefttimeLb;
    private BaseItemCell m_costItemCell;
    private SceneObject m_itemBtn;
    private Label m_itemBtnLb;
    private Label m_itemspeeduptimeLb;
    private SceneObject m_videoBtn;
    private Label m_videoBtnLb;
    private Label m_videospeeduptimeLb;
    /// <summary>
    /// Time gathered since the last refresh, counted in OnUpdate.
    /// </summary>
    private float m_gointtime;
    private PetRestVo? m_restdata;

    private static PetWorkManager Work => Global.petworkMgr;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        m_restdata = list is [PetRestVo rest, ..] ? rest : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_InfoNode = Child("node");
        m_infotipLb = m_InfoNode.Child<Label>("tipLb");
        m_lefttimeBar = m_InfoNode.Child<ProgressBar>("lefttimebar");
        m_lefttimeLb = m_InfoNode.Child<Label>("lefttimebar/lefttimeLb");
        m_costItemCell = m_InfoNode.Child("itemnode/BaseItemCell").Add<BaseItemCell>();
        m_costItemCell.is_needShowCount = m_costItemCell.is_needShowCountWithOne = true;
        m_itemBtn = m_InfoNode.Child("ItemSpeedUpBtn");
        m_itemBtnLb = m_itemBtn.Child<Label>("btnLb");
        m_itemspeeduptimeLb = m_itemBtn.Child<Label>("speeduptimeLb");
        m_videoBtn = m_InfoNode.Child("VideoUpBtn");
        m_videoBtnLb = m_videoBtn.Child<Label>("btnLb");
        m_videospeeduptimeLb = m_videoBtn.Child<Label>("speeduptimeLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("Common_notice_text_0007");
        m_infotipLb.SetText("PET_WORK_REST_TIP");
        m_itemBtnLb.SetText("PET_WORK_REST_ITEM_SPEEDUP_BTN");
        m_videoBtnLb.SetText("PET_WORK_REST_VIDEO_SPEEDUP_BTN");
    }

    public override void registEvent()
    {
        m_itemBtn.OnClick(onClickItem);
        m_videoBtn.OnClick(onClickVideo);
        Listen(PETWORK_DEL_REST, OnRestDel);
        Listen(ITEM_CHANGE, OnItemChantge);
        base.registEvent();
    }

    public override void initWnd()
    {
        // The table holds seconds and the label takes whole minutes: 1830 seconds show as 30, and
        // anything under 60 shows as 0.
        m_itemspeeduptimeLb.SetText("PET_WORK_REST_SPEEDUP_TIME", SpeedUpSeconds(PetWorkDefine.PET_WORK_REST_ITEM_SPEEDUP_TIME_KEY) / SecondsPerMinute);
        m_videospeeduptimeLb.SetText("PET_WORK_REST_SPEEDUP_TIME", SpeedUpSeconds(PetWorkDefine.PET_WORK_REST_VIDEO_SPEEDUP_TIME_KEY) / SecondsPerMinute);
        InitItemCell();
        InitLefttime();
    }

    protected override void _OnDestroy() => base._OnDestroy();

    private static int SpeedUpSeconds(string key) => pet_work_com_proto.Instance.Get(key).value[0];

    /// <summary>The first stack of the treat in the bag, or the treat with a count of 0.</summary>
    public void InitItemCell()
    {
        var proto = m_restdata?.p_rest_itemproto ?? 0;
        // The list pattern fails on null as well as on an empty list, so both lead to the item
        // with a count of 0. Only the first stack goes to the cell; stacks are not added up.
        m_costItemCell.SetData(ItemManager.Instance.getItemDataByProto(proto) is [var first, ..] ? first : ItemVo.Of(proto, 0));
    }

    // A rest of no length has nothing left of it to show.
    public void InitLefttime()
    {
        var left = m_restdata?.GetPetRestLeftTime() ?? 0;
        var total = m_restdata?.p_total_duration ?? 0;
        m_lefttimeLb.Text = ServerDataTimeManager.Instance.getDateTimeShortestShowStr(left);
        // The cast keeps the fraction: 90 left of 360 gives 0.25, where whole number division
        // would give 0.
        m_lefttimeBar.Value = total > 0 ? (float)left / total : 0;
    }

    public void OnRestDel(object[] list)
    {
        // The event carries a pet id, and the end of another pet's rest must not close this
        // window.
        if (m_restdata != null && Convert.ToInt64(list[0], CultureInfo.InvariantCulture) == m_restdata.p_petid)
            CloseWnd(false);
    }

    public void OnItemChantge(object[] list)
    {
        // Redraws the cell only when the changed item is the one this rest uses.
        if (m_restdata != null && Convert.ToInt32(list[0], CultureInfo.InvariantCulture) == m_restdata.p_rest_itemproto)
            InitItemCell();
    }

    public void onClickVideo()
    {
        if (m_restdata != null)
            AdUtil.DoShowAd(new AdOpenData(AdOpenType.PET_REST_SPEEDUP, m_restdata.p_petid));
    }

    public void onClickItem()
    {
        if (m_restdata == null)
            return;

        // The bag is read again at the tap instead of trusting the cell, which may hold an item
        // with a count of 0 and no place in the bag. The request needs the bag slot of a real
        // stack.
        if (ItemManager.Instance.getItemDataByProto(m_restdata.p_rest_itemproto) is not [var first, ..])
        {
            DialogManager.Instance.ShowCommonDialog(new DialogArgs
            {
                info = TextOf("PET_WORK_REST_NO_ITEM_TIP"),
                btnLeftFunc = _ => GoToTreatShop(),
            });
            return;
        }

        Work.send_pet_work_item_speedup_rest_c2s(m_restdata.p_petid, first.getValueInt32(ItemAttrKey.ITEM_ATTR_SLOT));
    }

    // The way there is walked in town, so the windows make room for it.
    private void GoToTreatShop()
    {
        // The windows close only if the navigation was accepted; otherwise the player stays here.
        if (MainCharManager.Instance.SetNavData(TreatShopNav, true))
            CloseAllWnd();
    }

    protected override void OnUpdate()
    {
        // The timer does not advance until the window is initialised. With frames of 0.4 it
        // reaches 1.2 on the third, refreshes and starts from 0. Dropping the extra 0.2 does no
        // harm, because the time left is read from m_restdata and not counted down here.
        if (!getIsInit() || (m_gointtime += Clock.Delta) < 1)
            return;

        m_gointtime = 0;
        InitLefttime();
    }
}

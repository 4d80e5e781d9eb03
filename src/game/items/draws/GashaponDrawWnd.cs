/*
 * Shows one capsule machine, whose type number InitData takes from the opening arguments, and
 * requests a draw from it on a click. initWnd chooses between the free mark and the price, then
 * InitDrawTimes writes the daily counter, which is written again at each GASHAPON_UPDATE_TIMES
 * event. The window changes no counts itself: the server's replies go to GashaponManager, which
 * stores them, opens the reveal and hides this window.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>One capsule machine: the price of a draw, or that it is free, today's draws against the limit, and the draw button.</summary>
public class GashaponDrawWnd : BaseWnd
{
    private SceneObject m_middlewndBg;
    private Label m_titleLb, m_drawtypeLb, m_drawCostLb, m_freeLb, m_drawlefttimesLb;
    private SceneObject m_drawBtn, m_costnode, m_freenode, m_drawtimesNode;
    private int m_drawtype;

    public override void SetWndBg(SceneObject wndBg)
    {
        m_middlewndBg = wndBg;
        base.SetWndBg(wndBg);
    }

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_drawtypeLb = Child<Label>("drawTypeLb");
        m_drawBtn = Child("drawBtn");
        m_costnode = m_drawBtn.Child("cost");
        m_drawCostLb = m_costnode.Child<Label>("btnLb");
        m_freenode = m_drawBtn.Child("free");
        m_freeLb = m_freenode.Child<Label>("freeLb");
        m_drawtimesNode = Child("drawlefttimes");
        m_drawlefttimesLb = m_drawtimesNode.Child<Label>("lefttimesLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("PET_DRAW_TITLE_STR");
        m_freeLb.SetText("COMMON_COST_FREE_STR");
        base.initFixLb();
    }

    /// <summary>
    /// Convert.ToInt32 takes a boxed byte as well as a boxed int, where a plain cast to int would
    /// throw on the byte. A null or empty list gives type 0.
    /// </summary>
    public override void InitData(object[] list) => m_drawtype = list is [var type, ..] ? Convert.ToInt32(type) : 0;

    /// <summary>A machine without a row shows no price.</summary>
    public override void initWnd()
    {
        // A draw is shown as free while GetAccDrawTimes is 0. The choice is made when the window
        // is set up; the update event refreshes the daily counter alone.
        var free = PetManager.Instance.GetAccDrawTimes() == 0;
        m_freenode.Active = free;
        m_costnode.Active = !free;
        if (!free)
        {
            var cost = gashapon_proto.Instance.Find(m_drawtype)?.cost;
            if (cost == null)
                LoggerHelper.Error($"The capsule machine {m_drawtype} has no row.");
            // The invariant culture keeps regional number formats out of the price.
            m_drawCostLb.Text = cost?.ToString(CultureInfo.InvariantCulture) ?? "";
        }

        InitDrawTimes();
        base.initWnd();
    }

    public void InitDrawTimes()
    {
        // A limit of 0 hides the counter altogether. With a limit of 10 and 3 draws made today,
        // the text is given 3, in a colour of its own, and 10.
        var limit = CatCoinLuckManager.CommonValue(CommonValueDefine.COMMON_KEY_GASHAMAX_TIMES);
        m_drawtimesNode.Active = limit != 0;
        if (limit == 0)
            return;

        // The count is wrapped in its colour first and the finished sentence in another, so the
        // inner markup ends up nested in the outer.
        var today = HtmlUtils.getUiColorText(
            GashaponManager.Instance.GetTodayDrawTimes().ToString(CultureInfo.InvariantCulture), ColorDefine.UnFinishConditionHtmlColor);
        m_drawlefttimesLb.Text = HtmlUtils.getUiColorText(TextOf("GASHAPON_TODAY_LEFTTIMES_STR", today, limit), ColorDefine.NEW_BLACK_HTML);
    }

    public override void registEvent()
    {
        m_drawBtn.OnClick(onClickDraw);
        Listen(GASHAPON_UPDATE_TIMES, OnGashaponTimesChange);
        base.registEvent();
    }

    public void UnRegistEvent() => EndSubscriptions();

    public void OnGashaponTimesChange(object[] list) => InitDrawTimes();

    /// <summary>The price and the daily limit are the server's to check.</summary>
    public void onClickDraw(SceneObject go) => GashaponManager.Instance.send_gashapon_draw_c2s((byte)m_drawtype);

    protected override void _OnDestroy()
    {
        UnRegistEvent();
        base._OnDestroy();
    }
}

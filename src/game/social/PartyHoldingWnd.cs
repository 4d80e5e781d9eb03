/*
 * Shows the running party's likes and a countdown that is refreshed about once a second. The likes
 * arrive as the opening argument and stay fixed until the window is opened again, while the time
 * left is asked from PartyManager at each refresh. Quitting asks for confirmation first, and the
 * manager hides the window once the server confirms the cancel.
 */
namespace Module;

/// <summary>Shows the host the likes of the running party and the time it has left, and lets the host end it.</summary>
public class PartyHoldingWnd : BaseWnd
{
    private Label m_likenumLb;
    private Label m_lefttimeLb;
    private SceneObject m_quitBtn;
    private int m_addscore;
    private float m_goingtime;

    private static PartyManager Party => PartyManager.Instance;

    public override void InitData(object[] list)
    {
        // An argument must be present: PartyManager opens this window with the server's add_score
        // as the first one.
        m_addscore = Convert.ToInt32(list[0], System.Globalization.CultureInfo.InvariantCulture);
        base.InitData(list);
    }

    public override void init()
    {
        var info = Child("partyinfo");
        m_likenumLb = info.Child<Label>("likenumLb");
        m_lefttimeLb = info.Child<Label>("lefttimeLb");
        m_quitBtn = info.Child("quitBtn");
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("PARTY_TITLE_STR");
        m_quitBtn.SetText("btnLb", "PARTY_QUIT_BTN_STR");
        SetLabel("partyinfo/goingtipLb", "PARTY_GOING_TIP_STR");
    }

    public override void registEvent()
    {
        m_quitBtn.OnClick(OnClickQuit);
        base.registEvent();
    }

    public override void initWnd()
    {
        m_likenumLb.SetText("PARTY_LIKENUM_STR", m_addscore);
        ShowLeftTime();
    }

    protected override void OnUpdate()
    {
        if (!m_isinit)
            return;

        m_goingtime += Clock.Delta;
        if (m_goingtime < 1)
            return;

        // The remainder is dropped, so 0.98 plus a frame of 0.03 refreshes at 1.01 and starts
        // again from 0. The countdown does not drift from this, since ShowLeftTime works from the
        // party's end time and not from this counter.
        m_goingtime = 0;
        ShowLeftTime();
    }

    private void ShowLeftTime() =>
        m_lefttimeLb.SetText("PARTY_LEFTTIME_STR", ServerDataTimeManager.Instance.getHaveDayInfoTime(Party.GetHoldLeftTime()));

    /// <summary>
    /// The request goes out from the dialog's left button, not from the click itself.
    /// </summary>
    private static void OnClickQuit() => DialogManager.Instance.ShowCommonDialog(new DialogArgs
    {
        info = TextOf("PARTY_CANCEL_TIP_STR"),
        btnLeftFunc = _ => Party.send_party_cancel_c2s(),
    });
}

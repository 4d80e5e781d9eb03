/*
 * Shows a queue position that counts down between answers from the server. InitData takes in a
 * position, OnUpdate lowers it by one every 3 seconds and asks LoginManager to log in again every
 * 30, and InitLeftNum writes it to the label.
 */
namespace Module;

/// <summary>Shows a place in the server's entry queue, and knocks again from time to time.</summary>
public class EnterGameQueueWnd : BaseWnd
{
    private const float m_changenumtotaltime = 3;
    private const float m_sendmsgtimetotaltime = 30;
    private const int m_minLeftnum = 5;
    private const int NoPlace = -1;
    private const int Dots = 3;
    private const float SecondsPerDot = 0.6f;

    // The place shown starts high, so that it has room to count down.
    private const int Padding = 10;

    private LabelEllipsisTween m_labelTween;
    private Label m_lefttimeLb;
    private int m_index = NoPlace;
    private float m_changenumtime;
    private float m_sendmsgtime;

    private string PlaceText => TextOf("ENTER_GAME_QUEUE_LEFTNUM_STR", m_index);

    public override void InitData(object[] list)
    {
        var place = Convert.ToInt32(list[0]);
        // The shown place never rises: a first place of 20 shows as 30, and ten ticks in 30
        // seconds bring it to 20. A later answer of 18 then lowers it to 18, while 25 leaves it at
        // 20.
        m_index = m_index == NoPlace ? place + Padding : Math.Min(m_index, place);
    }

    public override void init()
    {
        UseFrame(Child("BaseWndBagSmallNoXianNode"));
        m_lefttimeLb = Child<Label>("shownode/contentnode/leftnumLb");
        m_labelTween = m_lefttimeLb.Node.Add<LabelEllipsisTween>();
        m_labelTween.SetLable(m_lefttimeLb);
        base.init();
    }

    public override void initFixLb()
    {
        Frame.SetText("shownode/titleLb", "Common_notice_text_0007");
        SetLabel("shownode/contentnode/tipLb", "ENTER_GAME_QUEUE_STR");
    }

    public override void initWnd()
    {
        m_labelTween.PlayForwad(PlaceText, Dots, SecondsPerDot);
        InitLeftNum();
    }

    public void InitLeftNum() => m_labelTween.UpdateContent(PlaceText);

    protected override void OnUpdate()
    {
        // The countdown by itself stops at 5; only a place passed to InitData goes lower.
        if (Elapses(ref m_changenumtime, m_changenumtotaltime) && m_index > m_minLeftnum)
        {
            m_index--;
            InitLeftNum();
        }

        if (Elapses(ref m_sendmsgtime, m_sendmsgtimetotaltime))
            LoginManager.Instance.RetrayLoginToServer();
    }

    private static bool Elapses(ref float seconds, float interval)
    {
        seconds += Clock.Delta;
        if (seconds < interval)
            return false;

        // Starts again from zero, so time beyond the interval is not carried over.
        seconds = 0;
        return true;
    }
}

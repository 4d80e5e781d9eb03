/*
 * Keeps a short scrolling strip of recent chat lines and opens the social window when it is
 * touched. The first init builds the grid and registers the strip as a chat listener; each init
 * then fills the grid from the stored lines of the channel now shown. After that, addChatInfo
 * appends one line at a time, and the strip scrolls to its end after each change. Destroying the
 * strip ends the registration.
 */
using static WndNameDefine;

namespace Module;

/// <summary>The latest chat lines on the main screen; a touch opens the social window.</summary>
public class ChatMiniPanel : OskBehaviour
{
    private const int ShownLines = 20;

    public int MaxShowNum = 4;
    public readonly List<ChatChannelType> m_channel_list = [];
    public Sprite m_chatbgsp;
    public SceneObject m_scrollview;
    public QeGridList m_contentgrid;
    public bool p_omit = true;
    public bool m_isinit;
    public bool m_needTip = true;
    public bool m_isShow;
    public float m_lastTime;
    public bool m_isSendHeartMsg;

    public void init(ChatChannelType[] channels)
    {
        m_channel_list.AddRange(channels);
        // Building once avoids a second grid, second click handlers and a second listener
        // registration; the refill below runs on each call.
        if (!m_isinit)
            SetUp();
        InitUI();
    }

    /// <summary>
    /// Holds the strip at ShownLines rows by dropping a row before adding one: with 20 rows, 20
    /// &gt; 19 removes the oldest, and the new line brings the count back to 20. Lines with null or
    /// empty content change nothing.
    /// </summary>
    public void addChatInfo(ChatVo vo)
    {
        if (string.IsNullOrEmpty(vo.content))
            return;

        // The oldest line goes even for a line that this strip does not show.
        if (m_contentgrid.getDatas().Length > ShownLines - 1)
            m_contentgrid.RemoveChildCellByIndex(0);

        if (!m_channel_list.Contains(vo.type))
            return;

        m_contentgrid.AddData(vo);
        m_contentgrid.DirectTweentoEnd();
    }

    public void onClick() => PopWindowManager.Instance.open(SOCIAL_WND);

    public void OnClickChatMiniCell(ChatMiniCell cell) => onClick();

    protected override void _OnDestroy()
    {
        ChatManager.Instance.unRegistListener(this);
        base._OnDestroy();
    }

    private void SetUp()
    {
        m_chatbgsp = Child<Sprite>("chatbgsp");
        m_scrollview = Child("ScrollView");
        m_contentgrid = Child("ScrollView/Grid").Add<QeGridList>();
        (m_contentgrid.m_startX, m_contentgrid.m_startY) = (0, 0);
        (m_contentgrid.cellW, m_contentgrid.cellH) = (420, 28);
        (m_contentgrid.colNum, m_contentgrid.rowNum) = (1, 1);
        (m_contentgrid.changePageDis, m_contentgrid.m_riskdis) = (10, 0);
        m_contentgrid.cellTemplateObj = HideChild("ScrollView/NewChatCell");
        m_contentgrid.IsNeedFirstInMove = false;
        m_contentgrid.irregularity = true;
        m_contentgrid.direction = ScrollDirection.VERTICAL;
        m_contentgrid.canDrag = true;
        m_contentgrid.ReusesRemovedCells = true;
        m_contentgrid.OnCreateCell += node =>
        {
            // A node that already carries a cell keeps it. The flag has to be set before the
            // cell's first SetData, whose one-time setup reads it to choose between the quiet form
            // and the clickable one.
            if (node.Get<ChatMiniCell>() == null)
                node.Add<ChatMiniCell>().m_fromMainUI = true;
        };
        m_contentgrid.init();

        BindClick("ScrollView/touchwidget", onClick);
        m_chatbgsp.Node.OnClick(onClick);
        ChatManager.Instance.registListener(this);
        m_isinit = true;
    }

    private void InitUI()
    {
        // TakeLast keeps the stored order, oldest first, so row 0 is the one to drop later.
        var lines = ChatManager.Instance.data.GetChatData(ChatManager.Instance.data.currentshowChannel).TakeLast(ShownLines).ToArray<object?>();
        m_contentgrid.SetData(lines, lines.Length, needmove: false);
        m_contentgrid.DirectTweentoEnd();
    }
}

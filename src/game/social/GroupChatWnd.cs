/*
 * Puts a NewChatPanel into a window and holds it to SCENE messages by both the channel and a
 * filter. The cell template is asked for in setData, picked up in onInitLoadCompleted and given to
 * the panel in initWnd, ahead of the panel's own setData.
 */
namespace Module;

/// <summary>A framed chat panel that stays on the nearby channel, for scripts to open by name.</summary>
public class GroupChatWnd : BaseWnd
{
    private const int PanelAbove = 2;

    public ChatChannelType m_chattype = ChatChannelType.SCENE;
    public NewChatPanel m_chatPanel;
    public Label m_titleLb;
    public SceneObject? m_ChatCellGo;
    public SceneObject? m_BaseWndBagMiddleNode;

    public void setBgGo(SceneObject Go)
    {
        SetWndBg(Go);
        m_BaseWndBagMiddleNode = Frame;
    }

    public override void setData(params object[] list)
    {
        if (m_isfirstload)
            DependOn(PathManager.CHAT_CELL_PATH);
        base.setData(list);
    }

    public override void InitData(object[] list)
    {
        m_chattype = ChatChannelType.SCENE;
        ChatManager.Instance.data.currentshowChannel = ChatChannelType.SCENE;
    }

    public override void init()
    {
        // Without a frame from setBgGo the window's own node is searched, so setBgGo has to come
        // before init to count.
        var frame = m_BaseWndBagMiddleNode != null ? m_BaseWndBagMiddleNode : Node;
        m_titleLb = frame.Child<Label>("shownode/titlenode/titleLb");
        m_closeBtn = frame.Find("shownode/closeBtn");
        m_chatPanel = Child("Panel").Add<NewChatPanel>();
        m_chatPanel.setChatTestFunc(vo => vo.type == ChatChannelType.SCENE);
        base.init();
    }

    public override void onInitLoadCompleted()
    {
        m_ChatCellGo = Dependency();
        base.onInitLoadCompleted();
    }

    public override void initWnd()
    {
        m_chatPanel.SetCellObject(m_ChatCellGo);
        // Applied again here because a setDepth that came before init found no panel to pass it
        // to. A window depth of 10 puts the panel at 12.
        setDepth(m_depth);
        m_chatPanel.setData(ChatManager.Instance.data, m_chattype);
    }

    public override void initFixLb()
    {
        if (m_chattype == ChatChannelType.SCENE)
            m_titleLb.SetText("TEAM_CHAT_STR");
    }

    public override void setDepth(int depth)
    {
        base.setDepth(depth);
        if (m_chatPanel != null)
            m_chatPanel.setDepth(depth + PanelAbove);
    }
}

/*
 * Builds four channel tabs and feeds one chat panel from whichever is chosen. The chat cell
 * requested in setData is picked up in onInitLoadCompleted, which also builds the tab strip, so
 * initWnd can choose a tab only after that. Tab changes go through setChooseTab, which keeps the
 * tab index, the strip and the channel shared with the chat manager in step before refreshing the
 * panel. Both close controls slide the window out first, and destruction saves the hide switch and
 * brings the mini chat back.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The full chat window: slides in from the left with a tab for each channel over one chat panel, and a switch that hides tips from chat.</summary>
public class SocialWnd : BaseWnd
{
    private const string ChosenTab = StringDefine.TAB_SHUBG_CHOOSE, NormalTab = StringDefine.TAB_SHUBG_NORMAL;
    /// <summary>
    /// The wait before closing is separate from the window tween's own duration, which is not set
    /// here; a slide lasting longer than this would be cut short by the close.
    /// </summary>
    private const float SlideOutSeconds = 0.2f, KnobSeconds = 0.15f;
    private const int PanelAbove = 2;
    private static readonly Vector3 KnobOn = new(13, -3, 0), KnobOff = new(-13, -3, 0);

    public SceneObject m_contentnode;
    public NewChatPanel? m_chatPanel;
    public SceneObject m_othercloseBtn;
    public SceneObject m_tabnode;
    public OskIconTab m_tab;
    /// <summary>
    /// Starts at a value that is no tab index, so the first tab reported by the strip is not taken
    /// for a repeat.
    /// </summary>
    public int m_currentTab = -1;
    public SceneObject? m_ChatCellGo;
    public SceneObject m_hideBth;
    public Label m_hideLb;
    public SceneObject m_hideTagGo;
    public Sprite m_hideSp;
    public PositionTween m_hidetween;
    public PositionTween m_wndtween;
    /// <summary>
    /// The position in this array is also the name of the tab's child node and the index that
    /// ChatManager turns into a channel, so a reordering has to be made in all three places.
    /// </summary>
    public readonly string[] m_tabnamestr = ["CHAT_TAB_ROOM_STR", "CHAT_TAB_SCENE_STR", "CHAT_TAB_FAMILY_STR", "CHAT_TAB_PRIVATE_STR"];
    /// <summary>
    /// Zero means that this window was given no private target, and UpdateChatPanel then falls back
    /// to the last one the chat manager holds.
    /// </summary>
    public long m_target_roleid;
    public string m_target_rolename = "";
    public string m_target_roleid_index = "";
    public ChatChannelType firsttype;
    public int m_handle1;

    private bool m_isSlidingOut;

    private static ChatManager Chat => ChatManager.Instance;

    public override void setData(params object[] list)
    {
        if (m_isfirstload)
            DependOn(PathManager.CHAT_CELL_PATH);
        base.setData(list);
    }

    /// <summary>One argument names the channel; four add the private target's id, name and short number.</summary>
    public override void InitData(object[] list)
    {
        // Without arguments the fields keep their values. Two or three arguments count as one: the
        // channel is read and the private target is left alone.
        if (list.Length == 0)
            return;

        firsttype = (ChatChannelType)Convert.ToInt32(list[0], CultureInfo.InvariantCulture);
        if (list.Length < 4)
            return;

        m_target_roleid = Convert.ToInt64(list[1], CultureInfo.InvariantCulture);
        m_target_rolename = Convert.ToString(list[2], CultureInfo.InvariantCulture) ?? "";
        m_target_roleid_index = Convert.ToString(list[3], CultureInfo.InvariantCulture) ?? "";
    }

    public override void init()
    {
        m_contentnode = Child("leftmiddlenode/content");
        m_othercloseBtn = Child("bg");
        m_closeBtn = m_contentnode.Child("closeBtn");
        m_tabnode = m_contentnode.Child("LeftTabNode");
        m_hideBth = m_contentnode.Child("HideBtn/bg");
        m_hideLb = m_contentnode.Child<Label>("HideBtn/Label");
        m_hideTagGo = m_hideBth.Child("opentagsp");
        m_hideSp = m_hideBth.Child<Sprite>("showstate");
        m_hidetween = m_hideSp.Node.GetOrAdd<PositionTween>();
        (m_hidetween.From, m_hidetween.To, m_hidetween.Duration) = (KnobOff, KnobOn, KnobSeconds);
        m_wndtween = m_contentnode.Get<PositionTween>()!;
        m_wndtween.PlayForward();
        base.init();
    }

    public override void initFixLb() => m_hideLb.SetText("CHAT_HIDE_BTN_STR");

    public override void onInitLoadCompleted()
    {
        m_ChatCellGo = Dependency();
        m_tab = m_tabnode.Add<OskIconTab>();
        m_tab.InitIconTab(null);
        for (var i = 0; i < m_tabnamestr.Length; i++)
        {
            var button = m_tabnode.Child(i.ToString(CultureInfo.InvariantCulture));
            m_tab.addBtn(new OskIconButton(new IconButtonVo(button)
            {
                p_titleLb = button.Child<Label>("Label"),
                p_tabsp = [button.Child<Sprite>("bgsp")],
                p_choseLabelColor = ColorDefine.BLACK_COLOR,
                p_normalLabelColor = ColorDefine.NORMALWHITE,
                p_chosestr = [ChosenTab],
                p_unchosestr = [NormalTab],
            }));
        }

        // Starts at 1 because tab 0 also shows the line number and is written by SetRoomTabLabel.
        for (var i = 1; i < m_tabnamestr.Length; i++)
            m_tab.getIconBtn(i)!.p_data.p_titleLb!.SetText(m_tabnamestr[i]);
        SetRoomTabLabel();
        m_tab.OnTabChange += onSelectTab;
        base.onInitLoadCompleted();
    }

    /// <summary>
    /// The base call comes before the close button is rebound, so that a press handler set there is
    /// cleared instead of competing with the slide.
    /// </summary>
    public override void registEvent()
    {
        m_othercloseBtn.OnClick(OnClickBg);
        m_hideBth.OnClick(OnClickHide);
        Listen(ROLE_LINE_ID_UPDATE, _ => SetRoomTabLabel());
        base.registEvent();

        // The close button slides the window out as a click beside it does.
        PointerListener.Of(m_closeBtn!).Press = null;
        m_closeBtn!.OnClick(OnClickBg);
    }

    public override void initWnd()
    {
        // Paired with _OnDestroy, which shows the mini chat again.
        UICenterManager.Instance.setMainUIMiniChatActive(false);
        ShowHideState(animated: false);
        // A channel named by the opener wins; NULL reopens the one shown last.
        var channel = firsttype != ChatChannelType.NULL ? firsttype : Chat.data.currentshowChannel;
        setChooseTab(ChatManager.getIndexWithType(channel));
    }

    /// <summary>
    /// The panel is created only when a tab is first chosen, so it may be missing here;
    /// UpdateChatPanel calls this again once it exists. A window depth of 10 puts the panel at 12.
    /// </summary>
    public override void setDepth(int depth)
    {
        base.setDepth(depth);
        if (m_chatPanel != null)
            m_chatPanel.setDepth(depth + PanelAbove);
    }

    /// <summary>
    /// The target is stored before the tab is chosen, because choosing it reads these fields. It
    /// goes to setChooseTab directly, so a new target is shown even when the private tab is already
    /// open.
    /// </summary>
    public void ChangeToPrivateTabTalk(long target_roleid, string target_rolename, string target_roleid_index)
    {
        (m_target_roleid, m_target_rolename, m_target_roleid_index) = (target_roleid, target_rolename, target_roleid_index);
        setChooseTab(ChatManager.getIndexWithType(ChatChannelType.PRIVATE));
    }

    public void setChooseTab(int index)
    {
        // Set before the strip is told, so that if the strip reports the selection back,
        // onSelectTab sees the same index and stops instead of choosing again.
        m_currentTab = index;
        Chat.data.currentshowChannel = ChatManager.getTypeWithIndex(index);
        m_tab.OnSetSelected(index);
        UpdateChatPanel();
    }

    public void onSelectTab(int index)
    {
        if (index != m_currentTab)
            setChooseTab(index);
    }

    protected override void _OnDestroy()
    {
        Chat.saveHideHelp();
        UICenterManager.Instance.setMainUIMiniChatActive(true);
        base._OnDestroy();
    }

    private void UpdateChatPanel()
    {
        if (m_chatPanel == null)
        {
            m_chatPanel = m_contentnode.Child("NewChatPanel").Add<NewChatPanel>();
            m_chatPanel.SetCellObject(m_ChatCellGo);
            setDepth(m_depth);
        }

        var channel = ChatManager.getTypeWithIndex(m_currentTab);
        if (channel != ChatChannelType.PRIVATE)
        {
            m_chatPanel.setData(Chat.data, channel);
            return;
        }

        var hasOwn = m_target_roleid != 0;
        // The stored id is text; if it cannot be parsed, the panel gets 0 as the target id.
        var roleid = hasOwn ? m_target_roleid : long.TryParse(Chat.m_last_target_roleid, CultureInfo.InvariantCulture, out var last) ? last : 0;
        var name = hasOwn ? m_target_rolename : Chat.m_last_target_rolename;
        var index = hasOwn ? m_target_roleid_index : Chat.m_last_target_roleid_index;
        m_chatPanel.setData(Chat.data, ChatChannelType.PRIVATE, roleid, name, index);
        Chat.SetPrivateHadRead();
        // Sent after the messages are marked as read, so listeners that look at the read state
        // find the new one.
        EventCenterManager.Instance.disPatch(CHAT_PRIVATE_UPDATE);
    }

    private void SetRoomTabLabel()
    {
        if (m_tab != null && m_tab.getIconBtn(0)?.p_data.p_titleLb is { } label)
            label.Text = TextOf(m_tabnamestr[0]) + MainCharManager.Instance.line_id.ToString(CultureInfo.InvariantCulture);
    }

    private void OnClickHide()
    {
        // The manager changes the state first and ShowHideState reads it back, so the knob follows
        // the manager and not a copy kept here.
        Chat.UpdateNowHideHelp();
        ShowHideState(animated: true);
    }

    private void ShowHideState(bool animated)
    {
        var on = Chat.getNowHideHelp();
        m_hideTagGo.Active = on;
        if (animated)
        {
            if (on)
                m_hidetween.PlayForward();
            else
                m_hidetween.PlayReverse();
            return;
        }

        // The tween is stopped before the jump so that it cannot move the knob on afterwards.
        // Position 1 is the To end, x = 13, and 0 is the From end, x = -13.
        m_hidetween.Enabled = false;
        m_hidetween.JumpTo(on ? 1 : 0);
    }

    private void OnClickBg()
    {
        // Further clicks during the slide are dropped, or each would schedule another close.
        if (m_isSlidingOut)
            return;

        m_isSlidingOut = true;
        m_wndtween.PlayReverse();
        DelayCall(SlideOutSeconds, () => CloseWnd(true));
    }
}

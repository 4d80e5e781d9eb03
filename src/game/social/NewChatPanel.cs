/*
 * Shows the end of one channel's history and sends what the player writes to that channel. setData
 * takes the ChatData, sets the channel and subscribes; initWnd then chooses the visible nodes, and
 * updateUI fills the list, which onAdded extends line by line. The channel is not a field here but
 * currentshowChannel in ChatManager's data, so whatever else sets it also changes what this panel
 * shows and where it sends. SetCellObject and setChatTestFunc belong before setData, and init must
 * have run before initWnd.
 */
using System.Globalization;

namespace Module;

/// <summary>The latest lines of one channel in a scrolling list, with the line to write in; on the private channel, whom the player talks to.</summary>
public class NewChatPanel : BaseWnd
{
    /// <summary>Counted by <see cref="TextInput.ByteLength"/>.</summary>
    public const int MaxInput = 300;

    private const int ShownLines = 20;
    private const float ToEndSeconds = 0.2f;
    private const int ListWidth = 416;

    // The line that names whom the player talks to on the private channel takes the foot of the list.
    private const int TargetLineHeight = 40;

    // As tall as the template makes the list, which leaves room above it where a window puts its close button.
    private int m_listHeight;
    private const int MenuOffsetX = 120, MenuOffsetY = -100;

    public ChatData? m_data;
    public SceneObject m_contentview;
    public SceneObject m_contentWg;
    public QeGridList m_contentgrid;
    public SceneObject? m_chatCellGo;
    public SceneObject m_clickendGo;
    public Label m_clickLb;
    public SceneObject m_clickendsp;
    public SceneObject m_inputNode;
    public TextInput m_input;
    public SceneObject m_btnSend;
    public SceneObject m_faceBtn;
    public Label m_btnLb;
    public SceneObject m_inputNoTarget;
    public SceneObject m_SystemNode;
    public Label m_SystemLb;
    public SceneObject m_familyNode;
    public Label m_familyNoneLb;
    public FacePanel m_facePanel;
    /// <summary>
    /// Copied into the ChatData by Subscribe, so a test set after setData has no effect until the
    /// next setData.
    /// </summary>
    public Func<ChatVo, bool>? TestNewChat;
    public SceneObject m_noneNode;
    public Label m_noneLb;
    public SceneObject m_slideGo;
    public SceneObject m_TalkToRole;
    public Label m_target_label;
    public SceneObject m_add_friend_btn;
    /// <summary>
    /// Zero means that nobody is chosen: UpdateTargetUI then hides the input on the private
    /// channel, and onSubmit refuses to send.
    /// </summary>
    public long m_target_roleid;
    public string m_target_rolename = "";
    public string m_target_roleid_index = "";

    /// <summary>
    /// Kept apart from m_data, which setData overwrites before Subscribe can detach from the
    /// previous source.
    /// </summary>
    private ChatData? m_subscribed;

    private static ChatChannelType Shown => ChatManager.Instance.data.currentshowChannel;

    public void SetCellObject(params object?[] list) => m_chatCellGo = list.ElementAtOrDefault(0) as SceneObject;

    public void setChatTestFunc(Func<ChatVo, bool>? func) => TestNewChat = func;

    public override void setData(params object[] list)
    {
        // Arguments go by position: the ChatData, the channel, then the target's id, name and
        // index. With fewer than five the earlier target stays, and without a channel the shared
        // one stays.
        m_data = list.ElementAtOrDefault(0) as ChatData;
        if (list.ElementAtOrDefault(1) is { } channel)
            ChatManager.Instance.data.currentshowChannel = (ChatChannelType)Convert.ToInt32(channel, CultureInfo.InvariantCulture);
        if (list.Length >= 5)
        {
            m_target_roleid = Convert.ToInt64(list[2], CultureInfo.InvariantCulture);
            m_target_rolename = Convert.ToString(list[3], CultureInfo.InvariantCulture) ?? "";
            m_target_roleid_index = Convert.ToString(list[4], CultureInfo.InvariantCulture) ?? "";
        }

        Subscribe(m_data);
        base.setData(list);
    }

    /// <summary>
    /// Also handed to the chat menu as its callback. It changes whom the player talks to but not
    /// the channel, so the target line appears only if the private channel is shown.
    /// </summary>
    public void private_tab_action(long target_roleid, string target_rolename, string target_role_index)
    {
        (m_target_roleid, m_target_rolename, m_target_roleid_index) = (target_roleid, target_rolename, target_role_index);
        UpdateTargetUI();
    }

    public override void setDepth(int depth)
    {
        base.setDepth(depth);
        if (m_facePanel != null)
            m_facePanel.setDepth(depth);
    }

    public override void init()
    {
        m_contentview = Child("contentview");
        // Measured once, before UpdateTargetUI resizes the list. Working from this fixed height
        // keeps the 40 for the target line from being taken off again at each call.
        m_listHeight = (int)m_contentview.Get<Panel>()!.ViewSize.Y;
        m_contentWg = m_contentview.Child("contentgrid");
        m_clickendGo = HideChild("ToEndBtn");
        m_clickLb = m_clickendGo.Child<Label>("Label");
        m_clickendsp = m_clickendGo.Child("ToEndBtn");
        m_inputNode = Child("InputNode");
        m_input = m_inputNode.Child<TextInput>("ChatInput");
        m_btnSend = m_inputNode.Child("SendButton");
        m_btnLb = m_btnSend.Child<Label>("Label");
        m_faceBtn = m_inputNode.Child("FaceBtn");
        m_inputNoTarget = HideChild("InputNoTarget");
        m_SystemNode = HideChild("SysTemNode");
        m_SystemLb = m_SystemNode.Child<Label>("DesLb");
        m_familyNode = HideChild("familyNone");
        m_familyNoneLb = m_familyNode.Child<Label>("tipLb");
        m_noneNode = HideChild("NoneGo");
        m_noneLb = m_noneNode.Child<Label>("Label");
        m_slideGo = m_contentview.Child("slideBtn/Sp");
        m_TalkToRole = m_inputNode.Child("TalkToRole");
        m_target_label = m_TalkToRole.Child<Label>("Label");
        m_add_friend_btn = m_TalkToRole.Child("AddFriendBtn");

        m_input.MaxBytes = MaxInput;
        m_input.Submitted = onSubmit;

        var faceNode = m_inputNode.Child("FaceNode");
        m_facePanel = faceNode.Add<FacePanel>();
        faceNode.Active = false;
        m_facePanel.setClickAction(ChoseFace);

        BuildList();
        base.init();
        // A setDepth made before init found no face panel, so the depth it left is passed on now.
        if (m_depth != UNSOER_DEPTH)
            m_facePanel.setDepth(m_depth);
    }

    public override void initFixLb()
    {
        m_btnLb.SetText("CHAT_SEND_STR");
        m_input.Hint = TextOf("CHAT_LANGUAGE_INPUT_DUFAULT_VALUE");
        m_noneLb.SetText("CHAT_NONEMSG_STR");
        m_inputNoTarget.Get<Label>()!.SetText("CHAT_NO_SEND_TARGET_STR");
    }

    public override void registEvent()
    {
        m_btnSend.OnClick(onSubmit);
        m_faceBtn.OnClick(OnClickFace);
        m_add_friend_btn.OnClick(OnClickAddFriend);
        m_clickendGo.OnClick(() => m_contentgrid.TweentoEnd(ToEndSeconds));
        base.registEvent();
    }

    public override void initWnd()
    {
        m_clickendGo.Active = false;
        var channel = Shown;
        var canWrite = channel != ChatChannelType.SYSTEM;
        var familyLocked = channel == ChatChannelType.FAMILY && !FamilyManager.Instance.GetIsHadFamily();
        m_SystemNode.Active = !canWrite;
        if (!canWrite)
            m_SystemLb.SetText("CHAT_CHANNEL_CANNOT_SAY_STR");
        m_familyNode.Active = familyLocked;
        if (familyLocked)
            m_familyNoneLb.SetText("CHAT_FAMILYNONE_STR");
        // On the private channel this is only a first value: UpdateTargetUI below sets it again by
        // whether there is a target. The focus test has to come after that call, or a hidden input
        // could take the focus.
        m_inputNode.Active = canWrite && !familyLocked;

        updateUI();
        UpdateTargetUI();

        // What the player types next is a line for this channel, without a click on the field first.
        if (m_inputNode.Active)
            m_input.IsFocused = true;
    }

    /// <summary>The lines of the shown channel, the newest last.</summary>
    public void updateUI()
    {
        // Of 50 stored lines the list gets the 31st to the 50th, still oldest first. Without a
        // ChatData of its own the panel reads the manager's.
        var lines = (m_data ?? ChatManager.Instance.data).GetChatData(Shown).TakeLast(ShownLines).ToArray<object?>();
        m_noneNode.Active = lines.Length == 0;
        // The template is filled in once, and before SetData, which needs it to make cells.
        if (m_contentgrid.cellTemplateObj == null && m_chatCellGo != null)
            m_contentgrid.cellTemplateObj = m_chatCellGo;
        m_contentgrid.SetData(lines, lines.Length);
    }

    public void UpdateTargetUI()
    {
        var isPrivate = Shown == ChatChannelType.PRIVATE;
        var hasTarget = isPrivate && m_target_roleid != 0;
        m_TalkToRole.Active = hasTarget;
        m_inputNoTarget.Active = isPrivate && !hasTarget;
        // Other channels keep what initWnd decided, such as the input hidden for a player without
        // a family.
        if (isPrivate)
            m_inputNode.Active = hasTarget;
        if (hasTarget)
        {
            m_target_label.SetText("CHAT_SEND_TO_WHO_STR", m_target_rolename, m_target_roleid_index);
            // Worked out only when this method runs, so a friendship made meanwhile hides the
            // button at the next call.
            m_add_friend_btn.Active = !FriendManager.Instance.IsMyFriend(m_target_roleid);
        }

        // A list 500 high becomes 460 while the target line is shown and goes back to 500 without
        // it.
        m_contentgrid.UpdateComponentSize(ListWidth, hasTarget ? m_listHeight - TargetLineHeight : m_listHeight);
        m_contentgrid.TweentoEnd(ToEndSeconds);
    }

    public void onAdded(ChatVo vo)
    {
        // The subscription starts in setData, which can come before init has built the list. A
        // line skipped here is still found by updateUI if the ChatData holds it.
        if (vo.type != Shown || m_contentgrid == null)
            return;

        m_noneNode.Active = false;
        // The oldest line leaves before the new one enters, so a full list stays at 20.
        if (m_contentgrid.getDatas().Length >= ShownLines)
            m_contentgrid.RemoveChildCellByIndex(0);

        var me = ChatManager.MainRoleId();
        // Only lines from or to the player scroll the list to its end; for others this method
        // starts no scroll, so someone reading further up is not pulled away. The line is added
        // first so that the end includes it.
        var follow = vo.from_roleid == me || vo.to_roleid == me;
        m_contentgrid.AddData(vo);
        if (follow)
            m_contentgrid.TweentoEnd(ToEndSeconds);
    }

    public void OnClickChatMiniCell(ChatMiniCell cell)
    {
        if (cell.GetData() is not ChatVo vo)
            return;

        // The other side of the talk: the receiver of a line the player sent, otherwise its
        // sender.
        var other = vo.my_send == ChatMySendType.YES ? vo.to_roleid : vo.from_roleid;
        // A click on a friend request accepts it instead of opening the menu, unless the two are
        // friends already.
        if (vo.private_flag == PrivateFlag.FRIEND_APPLY)
        {
            if (FriendManager.Instance.IsMyFriend(other))
                ShowTip("CHAT_HAD_FRIEND_STR");
            else
                FriendManager.Instance.send_friend_agree_c2s(other);
            return;
        }

        var data = new ChatMenuTipData(vo.private_roleid, vo.private_rolename ?? "", vo.private_roleid_index ?? "")
        {
            m_private_tab_action = private_tab_action,
        };
        TipsManager.Instance.DirectOpenChatMenuTip(data, cell.GetScreenPosition(), MenuOffsetX, MenuOffsetY);
    }

    /// <summary>Sends what was typed to the shown channel; a refused line stays in the input.</summary>
    public void onSubmit()
    {
        // Stripped before the length check, so input made up of nothing but markup or emoji counts
        // as empty.
        var text = StringUtils.StripEmojiSymbols(Markup.Strip(m_input.Value));
        if (text.Length == 0)
        {
            ShowTip("CHAT_INPUT_MESSAGE_STR");
            return;
        }

        if (!ChatManager.Instance.onWordFilter(text))
            return;

        var vo = new ChatVo { content = text, type = Shown };
        if (vo.type == ChatChannelType.PRIVATE)
        {
            // Checked here as well as by hiding the input, since a private line needs a receiver.
            if (m_target_roleid == 0)
            {
                ShowTip("CHAT_NO_SEND_TARGET_STR");
                return;
            }

            vo.to_roleid = m_target_roleid;
        }

        ChatManager.Instance.send_chat_c2s(vo);
        // Reached only after sending; each refusal above returns earlier and so keeps the text.
        m_input.Value = "";
    }

    /// <summary>
    /// A face travels inside the text as its id in braces: "12" is inserted as "{12}".
    /// </summary>
    public void ChoseFace(string faceid) => m_input.Insert("{" + faceid + "}");

    protected override void _OnDestroy()
    {
        // The input is missing if the panel is destroyed before init has run.
        if (m_input != null)
            m_input.IsFocused = false;
        // Otherwise the ChatData would go on calling onAdded on a destroyed panel.
        Subscribe(null);
        m_data = null;
        base._OnDestroy();
    }

    private void OnClickFace()
    {
        m_facePanel.Node.Active = true;
        m_facePanel.setData();
    }

    private void OnClickAddFriend() => FriendManager.Instance.send_add_friend_c2s(m_target_roleid, FriendType.FRIEND);

    private void Subscribe(ChatData? data)
    {
        // Detaching first keeps a second setData with the same ChatData from adding each new line
        // twice.
        if (m_subscribed != null)
        {
            m_subscribed.onAdded -= onAdded;
            // Cleared only while it is still this panel's test, as another panel may have put its
            // own there since.
            if (m_subscribed.onChatTest == TestNewChat)
                m_subscribed.onChatTest = null;
        }

        m_subscribed = data;
        if (data == null)
            return;

        data.onAdded += onAdded;
        data.onChatTest = TestNewChat;
    }

    private void BuildList()
    {
        m_contentgrid = m_contentWg.Add<QeGridList>();
        m_contentgrid.Arrange(ScrollDirection.VERTICAL, (0, 0), (ListWidth, 72));
        m_contentgrid.irregularity = true;
        m_contentgrid.changePageDis = 10;
        m_contentgrid.m_riskdis = -10;
        m_contentgrid.canDrag = true;
        m_contentgrid.ReusesRemovedCells = true;
        m_contentgrid.IsNeedFirstInMove = false;
        // Attached before init, ahead of the first cells. The check gives a node one ChatMiniCell
        // and one click handler even if it comes through here again; a second handler would answer
        // each click twice.
        m_contentgrid.OnCreateCell += node =>
        {
            if (node.Get<ChatMiniCell>() == null)
                node.Add<ChatMiniCell>().onClick += OnClickChatMiniCell;
        };
        m_contentgrid.init(m_slideGo.GetOrAdd<QeGridSlider>());
    }
}

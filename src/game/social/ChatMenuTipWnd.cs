/*
 * Shows the actions for one role, taken from the ChatMenuTipData passed when the window opens. A
 * private talk and a visit to a friend need the server's word first: the click sends a check and
 * leaves the menu open, and the answer comes back as an event that finishes the action and closes
 * the menu. Applying for friendship and blocking close it at once. Every way out runs through
 * onClickBg.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The menu beside a player's name: talk privately, ask for friendship or visit a friend's house, and block or unblock.</summary>
public class ChatMenuTipWnd : BaseWnd
{
    private SceneObject m_node;
    private Widget m_bg;
    private SceneObject m_siliao, m_jiahaoyou, m_pingbi;
    private Label m_siliao_label, m_jiahaoyou_label, m_pingbi_label;
    /// <summary>
    /// Null when the window was opened without a role; the click handlers then just close the menu.
    /// </summary>
    private ChatMenuTipData? m_data;
    private SceneObject m_clickbgBtn;

    private static FriendManager Friends => FriendManager.Instance;

    public override void InitData(object[] list)
    {
        // A missing or wrongly typed argument gives null and is logged, not thrown, so the window
        // still opens.
        m_data = list.FirstOrDefault() as ChatMenuTipData;
        if (m_data == null)
            LoggerHelper.Error("A name menu was opened without a role.");
    }

    public override void init()
    {
        // The nodes are found before base.init runs, since the later steps use these fields
        // without a null check.
        m_node = Child("tips");
        m_bg = m_node.Child<Widget>("bg");
        m_siliao = m_node.Child("siliao");
        m_siliao_label = m_siliao.Child<Label>("Label");
        m_jiahaoyou = m_node.Child("jiahaoyou");
        m_jiahaoyou_label = m_jiahaoyou.Child<Label>("Label");
        m_pingbi = m_node.Child("pingbi");
        m_pingbi_label = m_pingbi.Child<Label>("Label");
        m_clickbgBtn = Child("clickArea");
        base.init();
    }

    public override void initFixLb() => m_siliao_label.SetText("CHAT_MENU_SILIAO");

    public override void registEvent()
    {
        m_siliao.OnClick(OnClickPrivate);
        m_jiahaoyou.OnClick(OnClickFriend);
        m_pingbi.OnClick(OnClickBlack);
        m_clickbgBtn.OnClick(onClickBg);
        // These two events carry the server's answers to the checks sent by OnClickFriend and
        // OnClickPrivate.
        Listen(FRIEND_TRANSPORT_CHECK_SUC, OnTransportChecked);
        Listen(FRIEND_CHECK_BLOCK, OnBlockChecked);
        base.registEvent();
    }

    public override void initWnd()
    {
        if (m_data == null)
            return;

        // The labels follow the standing recorded when the data was built; a change while the menu
        // is open does not alter them.
        m_jiahaoyou_label.SetText(m_data.m_is_friend ? "CHAT_MENU_TRANSLATE" : "CHAT_MENU_FRIEND_APPLY");
        m_pingbi_label.SetText(m_data.m_is_black ? "CHAT_MENU_RELEASE_BLACK" : "CHAT_MENU_SET_BLACK");
    }

    public int getWidth() => m_bg.Width;

    public int getHeight() => m_bg.Height;

    public SceneObject GetInfoNode() => m_node;

    /// <summary>The menu has no arrow to turn.</summary>
    public void setBgFlip(TipFlip flip) { }

    public void onClickBg()
    {
        // The subscriptions end before the menu closes, so that a late answer does not act on a
        // menu already dismissed.
        EndSubscriptions();
        TipsManager.Instance.DirectCloseChatMenuTip();
    }

    private void OnClickPrivate()
    {
        if (m_data == null)
        {
            onClickBg();
            return;
        }

        // The player's own block is known on the client, so this case is settled without asking
        // the server.
        if (m_data.m_is_black)
        {
            ShowTip("CHAT_YOU_HAD_BLACK_FRIEND");
            onClickBg();
            return;
        }

        // The talk opens once the server says the other side has not blocked the player.
        Friends.send_friend_check_black_c2s(m_data.m_target_roleid);
    }

    private void OnBlockChecked(object?[] args)
    {
        // Answers about another role are ignored and leave the menu open, still waiting for its
        // own.
        if (m_data == null || Convert.ToInt64(args[0], System.Globalization.CultureInfo.InvariantCulture) != m_data.m_target_roleid)
            return;

        // A second argument of 1 means the other side has blocked the player; a missing one counts
        // as 0 and lets the talk open. The talk then switches inside the calling panel if that
        // panel shows private talk and gave an action, and otherwise goes through ChatManager.
        if (Convert.ToByte(args.ElementAtOrDefault(1) ?? 0, System.Globalization.CultureInfo.InvariantCulture) == 1)
            ShowTip("CHAT_OTHER_HAD_BLACK_FRIEND");
        else if (ChatManager.Instance.data.currentshowChannel == ChatChannelType.PRIVATE && m_data.m_private_tab_action != null)
            m_data.m_private_tab_action(m_data.m_target_roleid, m_data.m_target_rolename, m_data.m_target_role_index);
        else
            ChatManager.Instance.ChangeToPrivateTabTalk(m_data.m_target_roleid, m_data.m_target_rolename, m_data.m_target_role_index);
        onClickBg();
    }

    private void OnClickFriend()
    {
        if (m_data == null)
        {
            onClickBg();
            return;
        }

        // For a role who is not a friend the button sends an application, with no answer to wait
        // for.
        if (!m_data.m_is_friend)
        {
            Friends.send_add_friend_c2s(m_data.m_target_roleid, FriendType.FRIEND);
            onClickBg();
            return;
        }

        // For a friend this only asks whether the visit is possible; the menu stays open until
        // OnTransportChecked gets the answer.
        Friends.send_friend_transport_c2s(m_data.m_target_roleid, FriendTransportOpType.CHECK);
    }

    private void OnTransportChecked(object?[] args)
    {
        // The role comes from the event, and the dialog keeps it in a local, so confirming works
        // after the menu has closed.
        var roleid = Convert.ToInt64(args[0], System.Globalization.CultureInfo.InvariantCulture);
        Global.dialogMgr.ShowCommonDialog(new DialogArgs
        {
            info = Friends.GetTravelQuestion(roleid),
            btnLeftFunc = _ => Friends.send_friend_transport_c2s(roleid, FriendTransportOpType.TRANSPORT),
        });
        onClickBg();
    }

    private void OnClickBlack()
    {
        if (m_data == null)
        {
            onClickBg();
            return;
        }

        // Both values are copied before the dialog opens, so its answer acts on the role and the
        // standing that the question was about.
        var roleid = m_data.m_target_roleid;
        var release = m_data.m_is_black;
        Global.dialogMgr.ShowCommonDialog(new DialogArgs
        {
            info = TextOf(release ? "FRIEND_DIALOG_RELEASE_FRIEND_STR" : "FRIEND_DIALOG_BLACK_FRIEND_STR"),
            btnLeftFunc = _ =>
            {
                // Releasing deletes the role from the blacklist and blocking adds it; the same
                // dialog serves both.
                if (release)
                    Friends.send_delete_friend_c2s(roleid, FriendType.BLACKLIST);
                else
                    Friends.send_add_friend_c2s(roleid, FriendType.BLACKLIST);
            },
        });
        // The menu closes without waiting for the dialog's answer.
        onClickBg();
    }
}

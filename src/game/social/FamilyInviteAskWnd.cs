/*
 * Queues invitations into a family and puts the oldest to the player to agree to or refuse.
 * InitData appends each invitation, ShowHead draws the first one, and GoOn drops it once it is
 * answered and moves on to the next. The methods share only the list, whose first entry is both
 * what is shown and what the buttons answer.
 */
namespace Module;

/// <summary>Answers invitations into a family one at a time, oldest first, and shows how many wait.</summary>
public class FamilyInviteAskWnd : BaseWnd
{
    public List<family_recv_join_invite_s2c>? m_invite_ask;
    private Label m_tipLb;
    private SceneObject m_tipnode;
    private Label m_numLb;

    public override void InitData(object[] list)
    {
        base.InitData(list);
        // An existing list is kept, so a later invitation joins the back of the queue instead of
        // replacing it.
        m_invite_ask ??= [];
        if (list is [family_recv_join_invite_s2c invitation, ..])
            m_invite_ask.Add(invitation);
    }

    public override void init()
    {
        m_tipLb = Child<Label>("infonode/tipLb");
        m_tipnode = Child("infonode/tipnode");
        m_numLb = m_tipnode.Child<Label>("numLb");
        base.init();
    }

    public override void initFixLb()
    {
        SetLabel("infonode/refuseBtn/btnLb", "Common_notice_text_0004");
        SetLabel("infonode/agreeBtn/btnLb", "COMMON_AGREE_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        BindClick("infonode/agreeBtn", onClickAgree);
        BindClick("infonode/refuseBtn", onClickRefuse);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        ShowHead();
    }

    private void ShowHead()
    {
        if (m_invite_ask is not [var head, ..])
            return;

        var role = HtmlUtils.getUiColorText(TextOf("COMMON_ROLE_GESHI_STR", head.rolename, head.userid), ColorDefine.NEW_YELLOW_HTML);
        m_tipLb.Text = TextOf("FAMILY_INVITE_RECEIVE_TIP_STR", role);
        // The count includes the invitation on show: with three queued it reads 3, after one
        // answer 2, and after two the node is hidden.
        m_tipnode.Active = m_invite_ask.Count > 1;
        m_numLb.SetNumber(m_invite_ask.Count);
    }

    // Agreeing keeps the rest waiting: the window closes when the server reports the join.
    private void onClickAgree()
    {
        if (m_invite_ask is [var head, ..])
            FamilyManager.Instance.send_family_agree_join_invite_c2s(head.roleid);
        GoOn();
    }

    private void onClickRefuse()
    {
        if (m_invite_ask is [var head, ..])
            FamilyManager.Instance.send_family_refuse_join_invite_c2s(head.roleid);
        GoOn();
    }

    /// <summary>
    /// Runs after the answer is sent, since it removes the entry whose roleid the answer needs. A
    /// missing list counts as empty and closes the window.
    /// </summary>
    private void GoOn()
    {
        if (m_invite_ask is { Count: > 0 })
            m_invite_ask.RemoveAt(0);
        if (m_invite_ask is not { Count: > 0 })
            CloseWnd(true);
        else
            ShowHead();
    }
}

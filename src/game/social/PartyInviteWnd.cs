/*
 * Presents one invitation taken from PartyManager's queue. Agreeing asks the server to move the
 * player to the host, and refusing just closes the window without a message. When the window is
 * destroyed it calls DoInviteTip, so waiting invitations follow one after another.
 */
namespace Module;

/// <summary>One party invitation: whose party, how well their parties went, and a way to go there.</summary>
public class PartyInviteWnd : BaseWnd
{
    private Label m_nameLb;
    private Label m_lastlikenumLb;
    private Label m_inviteLb;
    private SceneObject m_refuseBtn;
    private SceneObject m_agreeBtn;
    private party_receive_invite_s2c? m_invitegg;

    public override void InitData(object[] list)
    {
        // A missing argument or one of another type becomes null; initWnd then leaves the labels
        // as they are and OnClickGo sends nothing.
        m_invitegg = list.FirstOrDefault() as party_receive_invite_s2c;
        base.InitData(list);
    }

    public override void init()
    {
        var info = Child("info");
        m_nameLb = info.Child<Label>("nameLb");
        m_lastlikenumLb = info.Child<Label>("lastlikenumLb");
        m_inviteLb = info.Child<Label>("inviteLb");
        m_refuseBtn = info.Child("refuseBtn");
        m_agreeBtn = info.Child("agreeBtn");
        base.init();
    }

    public override void initFixLb()
    {
        SetLabel("info/lastlikeLb", "PARTY_LAST_ENVALUSTION_STR");
        m_refuseBtn.SetText("btnLb", "Common_notice_text_0004");
        m_agreeBtn.SetText("btnLb", "Common_notice_text_0003");
    }

    public override void registEvent()
    {
        m_refuseBtn.OnClick(() => CloseWnd(true));
        m_agreeBtn.OnClick(OnClickGo);
        base.registEvent();
    }

    public override void initWnd()
    {
        if (m_invitegg == null)
            return;

        m_nameLb.SetText("PARTY_INVITE_TITLE_STR", m_invitegg.partyname);
        m_lastlikenumLb.SetNumber(m_invitegg.total_score);
        // The host's name gets its own colour first and is then placed in the sentence, which is
        // coloured as a whole, so the name stands out inside it.
        var host = HtmlUtils.getUiColorText(m_invitegg.invite_role.rolename, ColorDefine.UnFinishConditionHtmlColor);
        m_inviteLb.Text = HtmlUtils.getUiColorText(TextOf("PARTY_INVITE_TIP_STR", host), ColorDefine.NORMAL_TITLE_HTML);
    }

    /// <summary>Stays open: the journey there closes it, and a refusal leaves it to try again.</summary>
    private void OnClickGo()
    {
        if (m_invitegg != null)
            PartyManager.Instance.send_party_teleport_to_c2s(m_invitegg.invite_role.roleid);
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        // Asks for the next invitation after the base class has cleaned up. Without this call, one
        // that queued up behind this window would wait for the next invitation or scene change.
        PartyManager.Instance.DoInviteTip();
    }
}

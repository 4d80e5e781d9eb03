/*
 * Shows an invitation to found a family and sends the player's answer. InitData stores the
 * inviting message, from which the base class takes the partner's name and checks the distance,
 * while its countdown runs. Refusing, running out of time or moving apart all end in the base's
 * GiveUp, which calls SendGiveUp; agreeing goes its own way.
 */
namespace Module;

/// <summary>The window of the player who was asked to found a family: agree or refuse before the time runs out.</summary>
public class FamilyCreateRecvWnd : FamilyCreateWaitWnd
{
    public family_recv_create_invite_s2c? m_recvcreate_data;

    /// <summary>
    /// Null when the window was opened without the message: the role label is then left alone, and
    /// the base's next timed check gives up.
    /// </summary>
    protected override (long Roleid, int Userid, string Rolename)? Partner =>
        m_recvcreate_data is { } asker ? (asker.roleid, asker.userid, asker.rolename) : null;

    protected override string RoleKey => "FAMILY_CREATE_FROM_ROLE_STR";

    protected override string RoleLabelPath => "infonode/fromroleLb";

    public override void InitData(object[] list)
    {
        m_recvcreate_data = list is [family_recv_create_invite_s2c msg, ..] ? msg : null;
        base.InitData(list);
    }

    public override void initFixLb()
    {
        SetLabel("infonode/refuseBtn/btnLb", "FAMILY_CREATE_RECV_REFUSE_STR");
        SetLabel("infonode/agreeBtn/btnLb", "FAMILY_CREATE_RECV_AGREE_STR");
        SetLabel("infonode/ribbon/fromrolestrLb", "FAMILY_CREATE_SEND_ASK_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        BindClick("infonode/refuseBtn", GiveUp);
        BindClick("infonode/agreeBtn", onClickAgree);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        // With a waiting time of 0 this gives up at once and starts closing the window.
        InitTime();
        InitRoleName();
    }

    protected override void SendGiveUp() => FamilyManager.Instance.send_family_refuse_create_invite_c2s();

    /// <summary>
    /// Closes directly rather than through GiveUp, which would also send a refusal.
    /// </summary>
    private void onClickAgree()
    {
        FamilyManager.Instance.send_family_agree_create_invite_c2s();
        CloseWnd(false);
    }
}

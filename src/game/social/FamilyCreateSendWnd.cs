/*
 * Shows the inviting player how long the other may still answer, and withdraws the invitation when
 * the wait ends. The base class runs the countdown and the distance check on Partner, which comes
 * from the message stored by InitData. The quit button and both automatic endings share GiveUp,
 * which reaches the server through SendGiveUp.
 */
namespace Module;

/// <summary>The waiting window of the player who asked another to found a family with them.</summary>
public class FamilyCreateSendWnd : FamilyCreateWaitWnd
{
    public family_create_invite_send_s2c? m_createinvitegg;

    /// <summary>
    /// Rebuilt from the stored message at each read; null without one, which makes the base give up
    /// at its next timed check.
    /// </summary>
    protected override (long Roleid, int Userid, string Rolename)? Partner =>
        m_createinvitegg is { } asked ? (asked.roleid, asked.userid, asked.rolename) : null;

    protected override string RoleKey => "FAMILY_CREATE_SEND_TO_STR";

    protected override string RoleLabelPath => "infonode/toroleLb";

    public override void InitData(object[] list)
    {
        m_createinvitegg = list is [family_create_invite_send_s2c msg, ..] ? msg : null;
        base.InitData(list);
    }

    public override void initFixLb()
    {
        SetLabel("infonode/quitBtn/btnLb", "FAMILY_CREATE_QUIT_STR");
        SetLabel("infonode/ribbon/torolestrLb", "FAMILY_CREATE_SEND_ASK_STR");
        SetLabel("infonode/tipLb", "FAMILY_CREATE_WAIT_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        BindClick("infonode/quitBtn", GiveUp);
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitRoleName();
        // Draws the bar and count right away instead of after the first timed step, and may
        // already close the window if no time is left.
        InitTime();
    }

    protected override void SendGiveUp() => FamilyManager.Instance.send_family_cancel_create_invite_c2s();
}

/*
 * Puts another player's request to the player and sends back exactly one answer. InitData takes
 * the request and the time allowed, then OnUpdate counts the time and checks about once a second
 * whether it has run out or the asker is out of reach. Each way of saying no ends in Refuse, and
 * agreeing ends in OnClickAgree; both send through RoleInteractiveManager and close the window.
 */
using static RoleInteractiveDefine;

namespace Module;

/// <summary>Asks the player to join another's action for two, and says no by itself when time runs out or the asker is out of reach.</summary>
public class RoleInteractiveAskWnd : BaseWnd
{
    private SceneObject m_infonode;
    private SceneObject m_lefttimeNode;
    private ProgressBar m_lefttimeBar;
    private Label m_lefttimeLb;
    private Label m_tipLb;
    private SceneObject m_refuseBtn;
    private Label m_refuseBtnLb;
    private SceneObject m_agreeBtn;
    private Label m_agreeBtnLb;
    private role_interactive_receive_s2c m_inter_data;
    /// <summary>
    /// Time since the last check, set back to 0 at each one, whereas m_goingtime runs on from the
    /// moment the request was opened.
    /// </summary>
    private float m_durationtime;
    private float m_totaltime;
    private float m_goingtime;

    private static RoleInteractiveManager Interactions => RoleInteractiveManager.Instance;

    public override void InitData(object[] list)
    {
        // A request must be the first argument; the cast fails on anything else.
        // RoleInteractiveManager passes the server's message here.
        m_inter_data = (role_interactive_receive_s2c)list[0];
        m_totaltime = common_data_proto.Instance.Get(CommonValueDefine.COMMON_KEY_INTER_OVERTIME).value[0];
        // Each request begins with its full time, even if the window object has served an earlier
        // one.
        m_goingtime = 0;
        base.InitData(list);
    }

    public override void init()
    {
        m_infonode = Child("infonode");
        m_lefttimeNode = m_infonode.Child("lefttime");
        m_lefttimeBar = m_lefttimeNode.Child<ProgressBar>("progressBar");
        m_lefttimeLb = m_lefttimeNode.Child<Label>("progressLb");
        m_tipLb = m_infonode.Child<Label>("tipLb");
        m_refuseBtn = m_infonode.Child("refuseBtn");
        m_refuseBtnLb = m_refuseBtn.Child<Label>("btnLb");
        m_agreeBtn = m_infonode.Child("agreeBtn");
        m_agreeBtnLb = m_agreeBtn.Child<Label>("btnLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_refuseBtnLb.Text = TextOf("Common_notice_text_0004");
        m_agreeBtnLb.Text = TextOf("COMMON_AGREE_STR");
    }

    public override void registEvent()
    {
        m_refuseBtn.OnClick(() => Refuse(RoleInteractiveRefuseReason.REFUSE_DIR));
        m_agreeBtn.OnClick(OnClickAgree);
        base.registEvent();
    }

    public override void initWnd()
    {
        // The manager opens this window after finding the action's row, so the row is expected to
        // be there.
        var row = role_interactive_other_proto.Instance.Get(m_inter_data.inter_id);
        m_tipLb.Text = TextOf("ROLE_INTERACTIVE_OTHER_TIP", m_inter_data.inter_rolename, TextOf(row.name));
        ShowLeftTime();
    }

    protected override void OnUpdate()
    {
        if (!getIsInit())
            return;

        m_durationtime += Clock.Delta;
        m_goingtime += Clock.Delta;
        // Checks come after more than one second, not at exactly one: with frames of 0.25 the
        // fifth frame, at 1.25, is the first to pass. A timeout is thus noticed at the next check,
        // which can be a little after the time is up.
        if (m_durationtime <= 1)
            return;

        m_durationtime = 0;
        // When this is false a refusal has already gone out, and going on could send a second one
        // for the same request.
        if (!ShowLeftTime())
            return;

        // The cast also gives null when the asker has left the world, which counts as out of
        // reach, just like too great a distance.
        var asker = WorldObjectManager.Instance.getObjectInWorld(m_inter_data.inter_roleid) as WorldPlayerCreature;
        var me = WorldObjectManager.Instance.MainPlayer;
        if (asker == null || me == null || me.GetIsOverInterDis(asker))
            Refuse(RoleInteractiveRefuseReason.OVER_DIS);
    }

    /// <summary>False once time is up, when the window has said no and closed.</summary>
    private bool ShowLeftTime()
    {
        // The bar grows with the time used, while the number counts down and is rounded up: with
        // 10 allowed and 3.75 gone, the bar stands at 0.375 and the label at 7.
        m_lefttimeBar.Value = m_goingtime / m_totaltime;
        m_lefttimeLb.SetNumber((long)Math.Ceiling(m_totaltime - m_goingtime));
        if (m_totaltime > m_goingtime)
            return true;

        // Running out of time gives the same reason as pressing refuse, so the asker cannot tell
        // the two apart.
        Refuse(RoleInteractiveRefuseReason.REFUSE_DIR);
        return false;
    }

    private void Refuse(RoleInteractiveRefuseReason reason)
    {
        Interactions.send_role_interactive_refuse_c2s(m_inter_data.inter_roleid, m_inter_data.inter_id, (int)reason);
        CloseWnd(false);
    }

    private void OnClickAgree()
    {
        Interactions.send_role_interactive_agree_c2s(m_inter_data.inter_roleid, m_inter_data.inter_id);
        CloseWnd(false);
    }
}

namespace Module;

/// <summary>
/// One side of a founding that waits for the other: it counts down the time the invitation may wait, and gives up when that
/// runs out or the two players are no longer near each other.
/// </summary>
public abstract class FamilyCreateWaitWnd : BaseWnd
{
    private const float StepSeconds = 1;

    protected float m_totaltime;
    protected float m_goingtime;
    protected float m_durationtime;
    private ProgressBar m_progressBar;
    private Label m_progressLb;
    private Label m_roleLb;

    /// <summary>The other player: who is asked, or who asks.</summary>
    protected abstract (long Roleid, int Userid, string Rolename)? Partner { get; }

    /// <summary>The key of the line that names the other player.</summary>
    protected abstract string RoleKey { get; }

    protected abstract string RoleLabelPath { get; }

    /// <summary>Tells the server that this side gives the founding up.</summary>
    protected abstract void SendGiveUp();

    public override void InitData(object[] list)
    {
        m_goingtime = 0;
        m_durationtime = 0;
        m_totaltime = family_com_proto.Instance.Find(FamilyDefine.FAMILY_INVITE_CREATE_WATI_TIME_KEY)?.value ?? 0;
        base.InitData(list);
    }

    public override void init()
    {
        m_closeBtn = Child("infonode/closeBtn");
        m_roleLb = Child<Label>(RoleLabelPath);
        m_progressBar = Child<ProgressBar>("infonode/lefttime/progressBar");
        m_progressLb = Child<Label>("infonode/lefttime/progressLb");
        base.init();
    }

    protected void InitRoleName()
    {
        if (Partner is { } partner)
            m_roleLb.Text = TextOf(RoleKey, partner.Rolename, partner.Userid);
    }

    /// <summary>The bar fills as the time passes; the count shows the whole seconds left.</summary>
    protected void InitTime()
    {
        m_progressBar.Value = m_totaltime > 0 ? Math.Clamp(m_goingtime / m_totaltime, 0, 1) : 1;
        m_progressLb.SetNumber((int)Math.Ceiling(Math.Max(0, m_totaltime - m_goingtime)));
        if (m_totaltime <= m_goingtime)
            GiveUp(FamilyManager.TimeRanOut);
    }

    /// <summary>By the player's own button; ending by itself, the window tells the manager why, for the answer's tip.</summary>
    protected void GiveUp() => GiveUp(null);

    private void GiveUp(string? because)
    {
        if (m_isdestroy || IsClosing)
            return;

        FamilyManager.Instance.OnFoundingGivenUp(because);
        SendGiveUp();
        CloseWnd(false);
    }

    protected override void OnUpdate()
    {
        if (!m_isinit || !m_isinitWnd || m_isdestroy || IsClosing)
            return;

        m_durationtime += Clock.Delta;
        m_goingtime += Clock.Delta;
        if (m_durationtime <= StepSeconds)
            return;

        m_durationtime = 0;
        InitTime();
        if (m_isdestroy || IsClosing)
            return;

        if (Partner is not { } partner || FamilyManager.GetIsOutOfReach(partner.Roleid))
            GiveUp(FamilyManager.PartedFrom);
    }
}

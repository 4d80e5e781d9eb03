/*
 * Draws one row of the family's member list and offers the actions the player has on that member.
 * SetData finds the nodes on first use, then _initCell fills in the texts and InitActionShow picks
 * and lines up the buttons by self, position and authority. Clicks open a window or send a
 * request, with kicking, promoting and leaving held behind a dialog. The number of parents comes
 * through GetLeaderNum from the owning window, since a row knows only its own member.
 */
using System.Numerics;

namespace Module;

/// <summary>One member of the family window: who it is, whether it is online, its title, and what the player may do to it.</summary>
public class FamilyMemberCell : QeBaseCell
{
    private const float ButtonSpacing = 64;

    /// <summary>
    /// Until the window sets it the count reads 0, so onClickLeave would not take the player for
    /// the only parent.
    /// </summary>
    public Func<int> GetLeaderNum = () => 0;
    public SceneObject m_roleNode;
    public Sprite m_roleSp;
    public Label m_rolenameLb, m_roleIdLb, m_onlineLb;
    public SceneObject m_parenttagNode;
    public SceneObject m_identityNode;
    public Label m_identityLb;
    public SceneObject m_identityChangeBtn;
    public SceneObject m_actionNode;
    public SceneObject m_translateBtn, m_talkBtn, m_kickoutBtn, m_improveBtn, m_leaveBtn;
    /// <summary>
    /// The buttons on show, in the order they are laid out; rebuilt at each draw.
    /// </summary>
    public List<SceneObject> m_alloptionBtns;
    public bool m_isinit;
    public FamilyMemberVo? m_memberdata;

    private static FamilyManager Families => FamilyManager.Instance;

    public override void SetData(object? data)
    {
        m_memberdata = data as FamilyMemberVo;
        // Lookups and click handlers are set up once, so a cell that is given another member only
        // redraws.
        if (!m_isinit)
            _init();
        _initCell();
    }

    public override object? GetData() => m_memberdata;

    /// <summary>
    /// The role id, the same key FamilyMemberWnd passes to GetCellById to find a row.
    /// </summary>
    public override object? GetDataId() => m_memberdata?.m_roleid;

    /// <summary>
    /// Redraws from the member object already held, so a change has to be written into that object
    /// first.
    /// </summary>
    public void UpdataUI() => _initCell();

    private void _init()
    {
        m_roleNode = Child("touxiang");
        m_roleSp = m_roleNode.Child<Sprite>("icon");
        m_rolenameLb = Child<Label>("nameLb");
        m_roleIdLb = Child<Label>("roleIdLb");
        m_onlineLb = Child<Label>("onlineLb");
        m_parenttagNode = Child("parenttagsp");
        m_identityNode = Child("identity");
        m_identityLb = m_identityNode.Child<Label>("identityLb");
        m_identityChangeBtn = m_identityNode.Child("changeBtn").OnClick(onClickChangeIdentity);
        m_actionNode = Child("actionnode");
        m_translateBtn = m_actionNode.Child("translateBtn").OnClick(onClickTranslate);
        m_talkBtn = m_actionNode.Child("talkBtn").OnClick(onClickTalk);
        m_kickoutBtn = m_actionNode.Child("kickoutBtn").OnClick(onClickKickOut);
        m_improveBtn = m_actionNode.Child("improveBtn").OnClick(onClickImprove);
        m_leaveBtn = m_actionNode.Child("leaveBtn").OnClick(onClickLeave);
        m_alloptionBtns = [];
        m_isinit = true;
    }

    private void _initCell()
    {
        if (m_memberdata is not { } member)
            return;

        m_roleSp.Image = RoleUtil.PortraitOf(member.m_protoid);
        m_rolenameLb.Text = member.m_rolename;
        m_roleIdLb.Text = TextOf("FAMILY_MEMBERID_STR", member.m_userid);
        var online = member.GetIsOnLine();
        m_onlineLb.Text = online ? TextOf("FAMILY_ONLIE_STR", member.m_lineid) : TextOf("FAMILY_OFFLINE_STR");
        m_onlineLb.Color = online ? ColorDefine.FriendOnLine : ColorDefine.FriendOffLine;
        m_parenttagNode.Active = member.GetIsLeader();
        var self = member.GetIsSelf();
        // The length can be read without a null check because FamilyMemberVo turns a missing title
        // into empty text.
        m_identityLb.Text = member.m_identity.Length > 0 ? member.m_identity
            : TextOf(self ? "FAMILY_IDENTITY_UNSET_SELF" : "FAMILY_IDENTITY_UNSET_OTHER");
        m_identityChangeBtn.Active = self;
        InitActionShow(member, self);
    }

    private void InitActionShow(FamilyMemberVo member, bool self)
    {
        m_alloptionBtns.Clear();
        // Everything is hidden first, or a button from the previous draw would stay visible after
        // the member or the authority changed.
        foreach (var button in (SceneObject[])[m_translateBtn, m_talkBtn, m_kickoutBtn, m_improveBtn, m_leaveBtn])
            button.Active = false;

        if (self)
        {
            m_alloptionBtns.Add(m_leaveBtn);
        }
        else
        {
            m_alloptionBtns.Add(m_translateBtn);
            m_alloptionBtns.Add(m_talkBtn);
            // A lower position number ranks higher: a player at 1 with the authority may kick a
            // member at 2, but not one at 1.
            if (Families.GetHadAuthorityToPos((int)FamilyDefine.FamilyAuthority.TickOut, member.m_pos))
                m_alloptionBtns.Add(m_kickoutBtn);
            // Promotion also needs a free place: with a limit of 2 in the table, one parent leaves
            // the button on show and two hide it.
            if (Families.GetHadAuthorityToPos((int)FamilyDefine.FamilyAuthority.Improve, member.m_pos) && !IsFullOfParents())
                m_alloptionBtns.Add(m_improveBtn);
        }

        // The first button sits at x 0 and each next one 64 further left: translate 0, talk -64,
        // kick -128, promote -192. Without kick, promote moves up to -128, so no gap is left.
        for (var i = 0; i < m_alloptionBtns.Count; i++)
        {
            m_alloptionBtns[i].Active = true;
            m_alloptionBtns[i].LocalPosition = new Vector3(-ButtonSpacing * i, 0, 0);
        }
    }

    // Without a limit in the table there is room for as many parents as there are.
    private bool IsFullOfParents() =>
        family_com_proto.Instance.Find(FamilyDefine.FAMILY_LEADER_MAXNUM_KEY) is { } row && GetLeaderNum() >= row.value;

    private void onClickChangeIdentity()
    {
        if (m_memberdata != null)
            PopWindowManager.Instance.open(WndNameDefine.FAMILY_IDENTITY_CHANGENAME_WND, m_memberdata.m_identity);
    }

    private void onClickTranslate()
    {
        if (m_memberdata != null)
            WorldManager.Instance.send_transport_to_role_c2s(m_memberdata.m_roleid);
    }

    private void onClickTalk()
    {
        if (m_memberdata is { } member)
            PopWindowManager.Instance.open(WndNameDefine.SOCIAL_WND, ChatChannelType.PRIVATE, member.m_roleid, member.m_rolename, member.m_userid);
    }

    private void onClickKickOut() => Confirm("FAMILY_KICKOUT_TIP_STR", Families.send_family_kick_c2s);

    private void onClickImprove() => Confirm("FAMILY_IMPROVE_TIP_STR", Families.send_family_promote_c2s);

    private void onClickLeave()
    {
        // Being the only parent changes just the question asked; the request sent is the same.
        var onlyParent = Families.GetLeader() && GetLeaderNum() == 1;
        Ask(onlyParent ? "FAMILY_LEAVE_OUT_ONLY_TIP_STR" : "FAMILY_LEAVE_OUT_TIP_STR", Families.send_family_leave_c2s);
    }

    /// <summary>The member is taken now: the list may be rebuilt under the dialog and give this row to someone else.</summary>
    private void Confirm(string key, Action<long> send)
    {
        if (m_memberdata is not { } member)
            return;

        var roleid = member.m_roleid;
        Ask(key, () => send(roleid));
    }

    /// <summary>
    /// The request runs from the dialog's left button callback, so nothing is sent before that
    /// press.
    /// </summary>
    private static void Ask(string key, Action send) =>
        DialogManager.Instance.ShowCommonDialog(new DialogArgs { info = TextOf(key), btnLeftFunc = _ => send() });
}

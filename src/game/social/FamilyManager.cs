using static WndNameDefine;

namespace Module;

/// <summary>Holds the player's own family membership, answers who may do what, and passes the family's news on.</summary>
public partial class FamilyManager : BaseManager<FamilyManager>
{
    private readonly FamilyPacket m_packet;
    private readonly FamilyData m_data = new();
    private readonly WndSlot<FamilyEmptyWnd> m_emptywnd;
    private readonly WndSlot<FamilyCreateSendWnd> m_createsendwnd;
    private readonly WndSlot<FamilyCreateRecvWnd> m_creatrecvwnd;
    private readonly WndSlot<FamilyCreateSucWnd> m_createsucwnd;
    private readonly WndSlot<FamilyMemberWnd> m_memberwnd;
    private readonly WndSlot<FamilyInviteAskWnd> m_inviteaskwnd;
    private readonly WndSlot<FamilyChangeNameWnd> m_familychangenamewnd;
    private readonly WndSlot<FamilyIdentityChangeNameWnd> m_identitychangenamewnd;

    public FamilyManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_emptywnd = windows.Register<FamilyEmptyWnd>(FAMILY_EMPTY_WND);
        m_createsendwnd = windows.Register<FamilyCreateSendWnd>(FAMILY_CREATESEND_WND);
        m_creatrecvwnd = windows.Register<FamilyCreateRecvWnd>(FAMILY_CREATERECV_WND);
        m_createsucwnd = windows.Register<FamilyCreateSucWnd>(FAMILY_CREATESUC_WND);
        m_memberwnd = windows.Register<FamilyMemberWnd>(FAMILY_MEMBER_WND);
        m_inviteaskwnd = windows.Register<FamilyInviteAskWnd>(FAMILY_INVITEASK_WND);
        m_familychangenamewnd = windows.Register<FamilyChangeNameWnd>(FAMILY_CHANGENAME_WND);
        m_identitychangenamewnd = windows.Register<FamilyIdentityChangeNameWnd>(FAMILY_IDENTITY_CHANGENAME_WND);
    }

    /// <summary>What the tip says when a founding ends since the two stand too far apart, or since its time ran out.</summary>
    public const string PartedFrom = "Error_135101", TimeRanOut = "Error_161104";

    private const int NoSuchInvitation = 161104;

    /// <summary>Why this side's founding window gave up by itself, until the server's answer comes; null after a press of its button.</summary>
    private string? m_whyGivenUp;

    public bool GetIsHadFamily() => m_data.GetIsHadFamily();

    /// <summary>The other player of the founding asked last, or 0.</summary>
    private long m_foundingPartner;

    public void OnFoundingGivenUp(string? because) => m_whyGivenUp = because;

    /// <summary>Whether that player has gone, or stands beyond the reach of doing something together.</summary>
    public static bool GetIsOutOfReach(long roleid)
    {
        var partner = WorldObjectManager.Instance.getObjectInWorld(roleid) as WorldPlayerCreature;
        var me = WorldObjectManager.Instance.MainPlayer;
        return partner == null || me == null || me.GetIsOverInterDis(partner);
    }

    private string? TakeWhyGivenUp(string? otherwise)
    {
        var why = m_whyGivenUp ?? otherwise;
        m_whyGivenUp = null;
        return why;
    }

    public int GetPosition() => m_data.m_pos;

    public bool GetLeader() => m_data.GetLeader();

    /// <summary>Whether the player belongs to that family; never for 0.</summary>
    public bool GetIsSameFamily(long familyid) => m_data.GetIsSameFamily(familyid);

    /// <summary>A position without a row in the table may do nothing.</summary>
    public bool GetHadAuthority(int authority) =>
        GetIsHadFamily() && family_pos_proto.Instance.Find(m_data.m_pos) is { } row && row.authority.Contains(authority);

    /// <summary>Only over a lower position: a parent acts on members, never on another parent.</summary>
    public bool GetHadAuthorityToPos(int authority, int topos) => GetHadAuthority(authority) && m_data.m_pos < topos;

    public bool GetIsHadChangeNameChance() => m_data.GetIsHadChangeNameChance();

    public bool GetIsHadChangeIdentityChance() => m_data.GetIsHadChangeIdentityChance();

    public void HideAllFamilyWnd()
    {
        var windows = PopWindowManager.Instance;
        windows.hide(FAMILY_MEMBER_WND);
        windows.hide(FAMILY_CHANGENAME_WND);
        windows.hide(FAMILY_IDENTITY_CHANGENAME_WND);
    }

    public void send_family_invite_to_create_c2s(long roleid) => m_packet.send_family_invite_to_create_c2s(roleid);

    public void send_family_cancel_create_invite_c2s() => m_packet.send_family_cancel_create_invite_c2s();

    public void send_family_agree_create_invite_c2s() => m_packet.send_family_agree_create_invite_c2s();

    public void send_family_refuse_create_invite_c2s() => m_packet.send_family_refuse_create_invite_c2s();

    public void send_family_invite_to_join_c2s(long roleid) => m_packet.send_family_invite_to_join_c2s(roleid);

    public void send_family_agree_join_invite_c2s(long roleid) => m_packet.send_family_agree_join_invite_c2s(roleid);

    public void send_family_refuse_join_invite_c2s(long roleid) => m_packet.send_family_refuse_join_invite_c2s(roleid);

    public void send_family_open_info_panel_c2s() => m_packet.send_family_open_info_panel_c2s();

    public void send_family_rename_c2s(string name) => m_packet.send_family_rename_c2s(name);

    public void send_family_add_rename_chance_c2s() => m_packet.send_family_add_rename_chance_c2s();

    public void send_family_change_identity_c2s(string identity) => m_packet.send_family_change_identity_c2s(identity);

    public void send_family_add_change_identity_chance_c2s() => m_packet.send_family_add_change_identity_chance_c2s();

    public void send_family_close_info_panel_c2s() => m_packet.send_family_close_info_panel_c2s();

    public void send_family_leave_c2s() => m_packet.send_family_leave_c2s();

    public void send_family_kick_c2s(long roleid) => m_packet.send_family_kick_c2s(roleid);

    public void send_family_promote_c2s(long roleid) => m_packet.send_family_promote_c2s(roleid);
}

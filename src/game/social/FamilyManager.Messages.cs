using static EventCenterDefine.EventCenterType;
using static WndNameDefine;

namespace Module;

// What the server says of families: the own membership, the founding and joining, and the news of an open family window.
public partial class FamilyManager
{
    private static EventCenterManager Events => EventCenterManager.Instance;

    private static PopWindowManager Windows => PopWindowManager.Instance;

    private static void Tip(string key) => FlyWordManager.Instance.showSystemTipsWithLanguageKey(key);

    private static void Tip(string key, params object?[] args) => FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr(key, args));

    private static string Role(string rolename, int userid) => LanguageManager.Instance.getLanStr("COMMON_ROLE_GESHI_STR", rolename, userid);

    /// <summary>
    /// A founding that this side's game gave up by itself, as the time ran out or the two walked apart, may have ended on the
    /// other side in the same moment; the server's answer then finds it over already, which needs no word of its own.
    /// </summary>
    public void recv_family_error_s2c(family_error_s2c msg)
    {
        if (msg.errno == NoSuchInvitation && TakeWhyGivenUp(null) != null)
            return;

        FlyWordManager.Instance.showSystemError(msg.errno, true);
    }

    public void recv_family_init_s2c(family_init_s2c msg) => m_data.InitData(msg);

    public void recv_family_update_pos_s2c(family_update_pos_s2c msg) => m_data.UpdatePos(msg.pos);

    public void recv_family_create_invite_send_s2c(family_create_invite_send_s2c msg)
    {
        (m_whyGivenUp, m_foundingPartner) = (null, msg.roleid);
        Windows.open(FAMILY_CREATESEND_WND, msg);
    }

    public void recv_family_recv_create_invite_s2c(family_recv_create_invite_s2c msg)
    {
        (m_whyGivenUp, m_foundingPartner) = (null, msg.roleid);
        Windows.open(FAMILY_CREATERECV_WND, msg);
    }

    public void recv_family_cancel_create_invite_suc_s2c(family_cancel_create_invite_suc_s2c msg)
    {
        Windows.hide(FAMILY_CREATESEND_WND);
        Tip(TakeWhyGivenUp("FAMILY_CANCEL_CREATEINVITE_SUC")!);
    }

    /// <summary>The other side's game takes the question back by itself too when the two walk apart, which the tip then says.</summary>
    public void recv_family_rival_cancel_create_invite_s2c(family_rival_cancel_create_invite_s2c msg)
    {
        Windows.hide(FAMILY_CREATERECV_WND);
        Tip(GetIsOutOfReach(m_foundingPartner) ? PartedFrom : "FAMILY_RIVALCANCEL_CREATEINVITE_SUC");
    }

    public void recv_family_agree_create_invite_suc_s2c(family_agree_create_invite_suc_s2c msg) { }

    public void recv_family_rival_agree_create_invite_s2c(family_rival_agree_create_invite_s2c msg) { }

    /// <summary>The membership itself comes by its own messages; this one plays the founding.</summary>
    public void recv_family_create_suc_s2c(family_create_suc_s2c msg)
    {
        Tip(msg.type == (int)FamilyDefine.FamilyCreateType.INVITE ? "FAMILY_CREATE_INVITE_SUC_TIP" : "FAMILY_CREATE_SUC_TI");
        CloseMenuOverPartner();
        Windows.hideAllWithOutUIWnd();
        Windows.open(FAMILY_CREATESUC_WND);
        var root = SceneManager.Instance.p_root;
        var area = root != null ? root.GetBelow<WorldFamilyAreaInteractive>() : null;
        if (area != null)
            area.OnFamilyCreateSuc(msg);
    }

    public void recv_family_refuse_create_invite_suc_s2c(family_refuse_create_invite_suc_s2c msg) =>
        Tip(TakeWhyGivenUp("FAMILY_REFUSE_CREATEINVITE_SUC")!);

    /// <summary>The asked player's game says no by itself too when the two walk apart, which the tip then says.</summary>
    public void recv_family_rival_refuse_create_invite_s2c(family_rival_refuse_create_invite_s2c msg)
    {
        Tip(GetIsOutOfReach(m_foundingPartner) ? PartedFrom : "FAMILY_RIVAL_REFUSE_CREATEINVITE_TIP");
        Windows.hide(FAMILY_CREATESEND_WND);
        CloseMenuOverPartner();
    }

    /// <summary>
    /// The answer settles what the menu over the other player offered, which a Found that asked at once, with the flowers in the
    /// bag, left open: it goes, as it does once two play together.
    /// </summary>
    private void CloseMenuOverPartner() =>
        (WorldObjectManager.Instance.getObjectInWorld(m_foundingPartner) as WorldOtherPlayerCreature)?.DestroyActionHead();

    public void recv_family_join_invite_send_s2c(family_join_invite_send_s2c msg) => Tip("FAMILY_INVITE_SUC_STR");

    public void recv_family_recv_join_invite_s2c(family_recv_join_invite_s2c msg) => Windows.open(FAMILY_INVITEASK_WND, msg);

    public void recv_family_agree_join_invite_suc_s2c(family_agree_join_invite_suc_s2c msg) => Tip("FAMILY_INVITE_JOIN_SUC_STR");

    public void recv_family_refuse_join_invite_suc_s2c(family_refuse_join_invite_suc_s2c msg) => Tip("FAMILY_INVITE_REFUSE_TIP_STR");

    public void recv_family_join_suc_s2c(family_join_suc_s2c msg)
    {
        m_data.OnJoinFamily(msg);
        Windows.hide(FAMILY_INVITEASK_WND);
    }

    public void recv_family_rival_refuse_join_invite_s2c(family_rival_refuse_join_invite_s2c msg) => Tip("FAMILY_INVITE_RIVAL_REFUSE_TIP_STR");

    public void recv_family_new_member_join_s2c(family_new_member_join_s2c msg) => Tip("FAMILY_SOMEONE_JOIN_STR", Role(msg.rolename, msg.userid));

    public void recv_family_info_panel_s2c(family_info_panel_s2c msg) => Windows.open(FAMILY_MEMBER_WND, msg);

    public void recv_family_rename_suc_s2c(family_rename_suc_s2c msg) => Windows.hide(FAMILY_CHANGENAME_WND);

    public void recv_family_update_name_s2c(family_update_name_s2c msg) => Events.disPatch(FAMILY_UPDATE_NAME, msg.name);

    public void recv_family_update_rename_times_s2c(family_update_rename_times_s2c msg) => Events.disPatch(FAMILY_RENAME_TIMES_CHANGE, msg.rename_times);

    public void recv_family_add_rename_chance_suc_s2c(family_add_rename_chance_suc_s2c msg) => Tip("FAMILY_ADD_RENAME_CHANGE_SUC");

    public void recv_family_update_rename_chance_s2c(family_update_rename_chance_s2c msg)
    {
        m_data.UpdateRenameChance(msg.rename_chance);
        Events.disPatch(FAMILY_RENAME_CHANCE);
    }

    public void recv_family_change_identity_suc_s2c(family_change_identity_suc_s2c msg)
    {
        Tip("FAMILY_CHANGE_IDENTITY_SUC");
        Windows.hide(FAMILY_IDENTITY_CHANGENAME_WND);
    }

    public void recv_family_update_identity_s2c(family_update_identity_s2c msg) => Events.disPatch(FAMILY_IDENTITY_CHANGE, msg.identity);

    public void recv_family_add_change_identity_chance_suc_s2c(family_add_change_identity_chance_suc_s2c msg) =>
        Tip("FAMILY_ADD_CHANGE_IDENTITY_CHANGE_SUC");

    public void recv_family_update_change_identity_chance_s2c(family_update_change_identity_chance_s2c msg)
    {
        m_data.UpdateChangeIdentityChange(msg.change_identity_chance);
        Events.disPatch(FAMILY_IDENTITYCHANCE_CHANGE);
    }

    public void recv_family_add_member_s2c(family_add_member_s2c msg) => Events.disPatch(FAMILY_ADD_MEMBER, msg.data);

    public void recv_family_delete_member_s2c(family_delete_member_s2c msg) => Events.disPatch(FAMILY_DEL_MEMBER, msg.roleid);

    public void recv_family_update_member_s2c(family_update_member_s2c msg) => Events.disPatch(FAMILY_UPDATE_MEMBER, msg.data);

    public void recv_family_leave_suc_s2c(family_leave_suc_s2c msg)
    {
        Tip("FAMILY_LEAVE_SUC_STR");
        HideAllFamilyWnd();
    }

    public void recv_family_someone_leave_s2c(family_someone_leave_s2c msg) => Tip("FAMILY_SOMEONE_LEAVE_STR", Role(msg.rolename, msg.userid));

    public void recv_family_kick_suc_s2c(family_kick_suc_s2c msg) => Tip("FAMILY_KICK_SUC_STR");

    public void recv_family_be_kicked_s2c(family_be_kicked_s2c msg)
    {
        Tip("FAMILY_BEKICK_SUC_STR");
        HideAllFamilyWnd();
    }

    public void recv_family_broke_up_s2c(family_broke_up_s2c msg)
    {
        Tip("FAMILY_BROKEUP_STR");
        HideAllFamilyWnd();
    }

    public void recv_family_promote_suc_s2c(family_promote_suc_s2c msg) => Tip("FAMILY_PROMOTE_SUC_STR");

    public void recv_family_name_changed_s2c(family_name_changed_s2c msg) =>
        Tip("FAMILY_NAME_BECHANGE_STR", Role(msg.rolename, msg.userid), msg.new_name);

    public void recv_family_member_identity_changed_s2c(family_member_identity_changed_s2c msg) =>
        Tip("FAMILY_IDENTITY_BECHANGE_STR", Role(msg.rolename, msg.userid), msg.new_identity);

    public void recv_family_new_guardian_s2c(family_new_guardian_s2c msg) => Tip("FAMILY_NEWGUARDIAN_STR", Role(msg.rolename, msg.userid));

    /// <summary>Without a family the family's windows go, before anyone hears of it.</summary>
    public void recv_family_update_familyid_s2c(family_update_familyid_s2c msg)
    {
        m_data.UpdateFamilyId(msg.family_id);
        if (!GetIsHadFamily())
            HideAllFamilyWnd();
        Events.disPatch(FAMILY_ID_CHANGE);
    }

    public void recv_family_you_become_guardian_s2c(family_you_become_guardian_s2c msg) => Tip("FAMILY_YOUBECOME_GUARDIAN_STR");
}

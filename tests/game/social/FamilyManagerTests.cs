/*
 * Drives FamilyManager and FamilyInfoData with server messages and checks what they answer. The
 * constructor fills the rank and limit tables, creates the manager and records four family events
 * in heard. A test then feeds messages through Receive and looks at the manager's state, at heard,
 * or at the requests that TakeSent hands back. FamilyInfoData is built straight from a panel
 * message, so its order, edits and age are checked without a window.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;
using static FamilyDefine;
using static Purrlieu.Game.Tests.Wire;

namespace Purrlieu.Game.Tests;

public class FamilyManagerTests : WindowTest
{
    private const long Me = 7, Family = 500;
    private readonly List<string> heard = [];

    public FamilyManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me)]));
        TestTables.Add(new family_pos_protoItem { id = "1", authority = [1, 2, 3, 4] }, new family_pos_protoItem { id = "2", authority = [1] });
        TestTables.Add(new family_com_protoItem { id = FAMILY_LEADER_MAXNUM_KEY, value = 2 });
        foreach (var type in (EventCenterDefine.EventCenterType[])[FAMILY_ID_CHANGE, FAMILY_RENAME_CHANCE, FAMILY_DEL_MEMBER, FAMILY_UPDATE_NAME])
            EventCenterManager.Instance.register(type, list => heard.Add($"{type}({string.Join(",", list)})"));
        // Touching the property creates the manager before a message arrives, and TakeSent then
        // empties the outbox, so sent[0] in a test is that test's own first request.
        _ = Families;
        TakeSent();
    }

    private static FamilyManager Families => FamilyManager.Instance;

    private static f_member Member(long roleid, FamilyPos pos, int joined, string identity = "") =>
        new(roleid, (int)roleid + 1000, $"role{roleid}", 1, identity, (byte)pos, joined, 1);

    /// <summary>
    /// Rank 1 holds authority 3 and stands above members. Rank 2 holds authority 1 but not over
    /// members, its own rank. Rank 9 has no table row and rank 0 means no family, and both are
    /// answered with false.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 3, true, true)]
    [InlineData(2, 1, true, false)]
    [InlineData(2, 3, false, false)]
    [InlineData(9, 1, false, false)]
    public void Authority_comes_from_the_own_rank_and_reaches_only_lower_ranks(int pos, int authority, bool mayDoIt, bool overMembers)
    {
        Receive(new family_init_s2c(pos == 0 ? 0 : Family, (byte)pos, 0, 0));

        Assert.Equal(mayDoIt, Families.GetHadAuthority(authority));
        Assert.Equal(overMembers, Families.GetHadAuthorityToPos(authority, (int)FamilyPos.Member));
        Assert.False(Families.GetHadAuthorityToPos(authority, (int)FamilyPos.Parent));
        Assert.Equal(pos != 0, Families.GetIsSameFamily(Family));
        // Family id 0 matches nobody, not even in the rank 0 case, where the player's own family
        // id is 0 as well.
        Assert.False(Families.GetIsSameFamily(0));
    }

    [Fact]
    public void The_membership_changes_only_by_its_own_messages()
    {
        // Success messages for founding and leaving do not touch the membership;
        // family_update_familyid_s2c does, with 0 clearing it. Joining is different: its message
        // carries both family and rank and sets them at once.
        Receive(new family_create_suc_s2c(Family, 1, (byte)FamilyCreateType.INVITE, 11));
        Assert.False(Families.GetIsHadFamily());

        Receive(new family_update_familyid_s2c(Family));
        Receive(new family_update_pos_s2c((byte)FamilyPos.Parent));
        Assert.True(Families.GetLeader());
        Receive(new family_update_rename_chance_s2c(2));
        Assert.True(Families.GetIsHadChangeNameChance());
        Receive(new family_leave_suc_s2c());
        Assert.True(Families.GetIsHadFamily());
        Receive(new family_update_familyid_s2c(0));
        Assert.False(Families.GetIsHadFamily());

        Receive(new family_join_suc_s2c(Family + 1, (byte)FamilyPos.Member));
        Assert.True(Families.GetIsSameFamily(Family + 1));
        Assert.False(Families.GetLeader());

        Receive(new family_delete_member_s2c(11));
        Receive(new family_update_name_s2c("Whiskers"));
        // Only two id changes are heard, from the update to 500 and the update to 0; the join sets
        // the family without raising one of the recorded events.
        Assert.Equal(
            [$"{FAMILY_ID_CHANGE}()", $"{FAMILY_RENAME_CHANCE}()", $"{FAMILY_ID_CHANGE}()", $"{FAMILY_DEL_MEMBER}(11)", $"{FAMILY_UPDATE_NAME}(Whiskers)"],
            heard);
    }

    [Fact]
    public void Requests_name_the_other_role()
    {
        Families.send_family_invite_to_create_c2s(11);
        Families.send_family_kick_c2s(12);
        Families.send_family_rename_c2s("Paws");

        var sent = TakeSent();
        Assert.Equal(11, ((family_invite_to_create_c2s)sent[0]).roleid);
        Assert.Equal(12, ((family_kick_c2s)sent[1]).roleid);
        Assert.Equal("Paws", ((family_rename_c2s)sent[2]).name);
    }

    [Fact]
    public void The_family_window_lists_parents_first_then_by_joining_and_keeps_the_first_of_a_repeated_role()
    {
        var info = new FamilyInfoData(new family_info_panel_s2c(Family, "Paws", 0,
            [Member(30, FamilyPos.Member, 5), Member(20, FamilyPos.Member, 5), Member(40, FamilyPos.Parent, 9), Member(Me, FamilyPos.Member, 1)], 0));

        // The parent leads although it joined last, at 9. Role 7 joined at 1 and comes next, and
        // the tie at 5 goes to the smaller id, so 20 precedes 30 although it was sent later.
        Assert.Equal([40, Me, 20, 30], info.GetAllMemberSort().Select(member => member.m_roleid));
        Assert.False(info.GetLeaderIsFull());

        // This puts role 20 in the list a second time. The update and the deletion below act on
        // the first record found, and role 99, which is not listed, is ignored by both.
        info.AddMember(Member(20, FamilyPos.Parent, 6));
        info.UpdateMember(Member(20, FamilyPos.Parent, 5, "Aunt"));
        info.UpdateMember(Member(99, FamilyPos.Parent, 5));
        info.DelMember(99);
        info.UndateSelfIdentityName("Kitten");
        Assert.True(info.GetLeaderIsFull());
        Assert.Equal(["", "Kitten", "Aunt", "", ""], info.m_members.Select(member => member.m_identity));

        info.DelMember(20);
        Assert.Equal([40, Me, 30, 20], info.m_members.Select(member => member.m_roleid));
        Assert.True(info.GetIsHadNotChangeName());
    }

    /// <summary>
    /// Exactly 86400 seconds still count as day 1 and 86401 as day 2, while exactly 172800 already
    /// make day 3. A founding time ahead of the clock, as with -50, also gives day 1.
    /// </summary>
    [Theory]
    [InlineData(-50, 1)]
    [InlineData(86400, 1)]
    [InlineData(86401, 2)]
    [InlineData(2 * 86400 - 1, 2)]
    [InlineData(2 * 86400, 3)]
    public void A_family_lives_its_first_day_for_a_whole_day(int lived, int day)
    {
        ServerDataTimeManager.Instance.SetServerTimeStamp(1_800_000_000);
        var now = ServerDataTimeManager.Instance.getCurrentTimeStamp();
        var info = new FamilyInfoData(new family_info_panel_s2c(Family, "Paws", now - lived, [], 0));
        Assert.Equal(day, info.GetCreatedDay());
    }
}

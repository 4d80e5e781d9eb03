namespace Module;

/// <summary>A family as its window shows it: built afresh each time the window opens, and kept current while it is open.</summary>
public class FamilyInfoData
{
    private const int Day = 86400;

    public long m_familyid;
    public string m_family_name;
    public int m_create_timestamp;
    public readonly List<FamilyMemberVo> m_members;
    public int m_rename_times;

    public FamilyInfoData(family_info_panel_s2c msg)
    {
        m_familyid = msg.family_id;
        m_family_name = msg.family_name ?? "";
        m_create_timestamp = msg.create_timestamp;
        m_members = [.. (msg.members ?? []).Select(member => new FamilyMemberVo(member))];
        m_rename_times = msg.rename_times;
    }

    public string GetFamilyName() => m_family_name;

    /// <summary>Counted from 1; the first day lasts up to and including a whole day.</summary>
    public int GetCreatedDay()
    {
        var lived = (long)ServerDataTimeManager.Instance.getCurrentTimeStamp() - m_create_timestamp;
        return lived < Day + 1 ? 1 : (int)(lived / Day) + 1;
    }

    public bool GetIsHadNotChangeName() => m_rename_times == 0;

    public int GetLeaderNum() => m_members.Count(member => member.GetIsLeader());

    /// <summary>Without a limit in the table it is never full.</summary>
    public bool GetLeaderIsFull() =>
        family_com_proto.Instance.Find(FamilyDefine.FAMILY_LEADER_MAXNUM_KEY) is { } row && GetLeaderNum() >= row.value;

    /// <summary>Parents first, then whoever joined earlier, then the smaller role id; the list itself is sorted.</summary>
    public List<FamilyMemberVo> GetAllMemberSort()
    {
        m_members.Sort((a, b) => a.m_pos != b.m_pos ? (a.m_pos < b.m_pos ? -1 : 1)
            : a.m_join_timestamp != b.m_join_timestamp ? (a.m_join_timestamp < b.m_join_timestamp ? -1 : 1)
            : a.m_roleid.CompareTo(b.m_roleid));
        return m_members;
    }

    public FamilyMemberVo AddMember(f_member data)
    {
        var member = new FamilyMemberVo(data);
        m_members.Add(member);
        return member;
    }

    public void DelMember(long roleid)
    {
        if (m_members.Find(member => member.m_roleid == roleid) is { } found)
            m_members.Remove(found);
    }

    public void UpdateMember(f_member data) => m_members.Find(member => member.m_roleid == data.roleid)?.Update(data);

    public void UndateSelfIdentityName(string identity)
    {
        if (m_members.Find(member => member.GetIsSelf()) is { } self)
            self.m_identity = identity;
    }

    public void UndateName(string family_name) => m_family_name = family_name;

    public void UndateRenameTimes(int rename_times) => m_rename_times = rename_times;
}

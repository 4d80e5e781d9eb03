namespace Module;

/// <summary>The members of the hide-ball round being played, in the server's order.</summary>
public class HideBallData
{
    private readonly List<HideBallMemberVo> m_allmembers = [];

    /// <summary>A role that stands twice keeps its first record.</summary>
    public void InitHideBallMember(hide_ball_member[] members)
    {
        m_allmembers.Clear();
        foreach (var member in members)
        {
            if (!m_allmembers.Exists(known => known.p_roleid == member.roleid))
                m_allmembers.Add(new(member));
        }
    }

    public List<HideBallMemberVo> GetAllMember() => m_allmembers;
}

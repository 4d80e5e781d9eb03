/*
 * Keeps the server's data on one family member and answers the simple questions the member list
 * asks of it. Update overwrites the fields of the same object, so a cell that holds it sees the
 * new values at its next redraw.
 */
namespace Module;

/// <summary>One member of a family, as the family window lists it.</summary>
public class FamilyMemberVo
{
    public long m_roleid;
    public int m_userid;
    public string m_rolename = "";
    public int m_lineid;
    public string m_identity = "";
    public byte m_pos;
    public int m_join_timestamp;
    public int m_protoid;

    public FamilyMemberVo(f_member data) => Update(data);

    public void Update(f_member data)
    {
        m_roleid = data.roleid;
        m_userid = data.userid;
        m_rolename = data.rolename ?? "";
        m_lineid = data.lineid;
        m_identity = data.identity ?? "";
        m_pos = data.pos;
        m_join_timestamp = data.join_timestamp;
        m_protoid = data.protoid;
    }

    public bool GetIsLeader() => m_pos == (int)FamilyDefine.FamilyPos.Parent;

    public bool GetIsOnLine() => m_lineid != 0;

    public bool GetIsSelf() => MainCharManager.Instance.getIsSelf(m_roleid);
}

namespace Module;

/// <summary>One slot of a match window: a member, or an empty seat still waiting.</summary>
public class MiniGameMatchCellData
{
    public MiniGameMemberVo? p_member;
    public bool p_isempty;

    public MiniGameMatchCellData(MiniGameMemberVo member) => p_member = member;

    public MiniGameMatchCellData() => p_isempty = true;

    public bool GetIsEmpty() => p_isempty;

    public long GetDataId() => p_isempty || p_member == null ? 0 : p_member.p_roleid;
}

namespace Module;

/// <summary>One player of a hide-ball round; the cell he starts on is a board cell.</summary>
public class HideBallMemberVo(hide_ball_member member)
    : MiniGameMemberVo(member.roleid, member.rolename, member.pet_protoid, member.grid);

namespace Module;

/// <summary>One player of a mini game: who, with which pet, and where on the field he starts.</summary>
public class MiniGameMemberVo
{
    public long p_roleid;
    public string p_rolename;
    public int p_pet_protoid;
    public ushort p_grid;

    public MiniGameMemberVo(mini_game_member member)
        : this(member.roleid, member.rolename, member.pet_protoid, member.grid)
    {
    }

    protected MiniGameMemberVo(long roleid, string rolename, int petProtoId, ushort grid) =>
        (p_roleid, p_rolename, p_pet_protoid, p_grid) = (roleid, rolename, petProtoId, grid);

    public int GetModelId() => pet_proto.Instance.Get(p_pet_protoid).modelId;
}

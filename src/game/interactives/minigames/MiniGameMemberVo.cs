namespace Module;

/// <summary>One player of a mini game.</summary>
public class MiniGameMemberVo
{
    public long p_roleid; // TODO(interactives)

    public int p_pet_protoid; // TODO(interactives)
}

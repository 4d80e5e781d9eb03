namespace Module;

/// <summary>One player of a hide-ball round.</summary>
public class HideBallMemberVo
{
    public long p_roleid; // TODO(interactives)

    public int p_pet_protoid; // TODO(interactives)
}

namespace Module;

/// <summary>One skill of one cat, in the skill window.</summary>
public class PetLearnSkillCellData(int skillId, BaseData data)
{
    public int p_skillId = skillId;
    public BaseData p_petdata = data;
}

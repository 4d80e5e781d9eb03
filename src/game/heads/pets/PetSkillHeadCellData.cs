namespace Module;

/// <summary>One skill of the skill menu, with the cat whose it is.</summary>
public class PetSkillHeadCellData(int skillId, BaseData petData)
{
    public int p_skillId = skillId;
    public BaseData p_petData = petData;
}

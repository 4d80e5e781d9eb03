namespace Module;

/// <summary>One age of one cat, in the skill window.</summary>
public class PetLearnSkillAgeCellData(int age, BaseData herodata)
{
    public int p_age = age;
    public BaseData p_herodata = herodata;
}

namespace Module;

/// <summary>One line of the gallery's rank list.</summary>
public class ShootingRankVo(int index, shooting_rank_data data)
{
    public readonly int p_index = index;
    public readonly long p_roleid = data.roleid;
    public readonly string p_rolename = data.rolename;
    public readonly int p_score = data.score;
}

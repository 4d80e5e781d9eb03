namespace Module;

/// <summary>One place of the party ranking.</summary>
public class PartyRankVo(int index, party_rank rank)
{
    public int p_index = index;
    public long p_roleid = rank.roleid;
    public string p_rolename = rank.name;
    public int p_score = rank.score;
}

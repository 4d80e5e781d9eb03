namespace Module;

/// <summary>One line of the hide-ball result: the place, counted from 1 in the server's order, the name and the gold collected.</summary>
public class HideBallRankData(int index, hb_rank_data rank)
{
    public int p_index = index;
    public long p_roleid = rank.roleid;
    public string p_rolename = rank.rolename;
    public int p_gold = rank.gold;
}

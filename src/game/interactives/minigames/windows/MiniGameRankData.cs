namespace Module;

/// <summary>One line of a mini game's result: the place the server gave, the name and the score, by the game's type.</summary>
public class MiniGameRankData(int gametype, mini_game_rank rank)
{
    public int p_gametype = gametype;
    public int p_index = rank.index;
    public long p_roleid = rank.roleid;
    public string p_rolename = rank.rolename;
    public int p_score = rank.score;
}

namespace Module;

/// <summary>The gallery's rank list, in the server's order.</summary>
public class ShootingData
{
    private readonly List<ShootingRankVo> m_allrankdatas = [];

    public void InitRank(shooting_rank_list_s2c msg)
    {
        m_allrankdatas.Clear();
        for (var i = 0; i < msg.rank_data.Length; i++)
            m_allrankdatas.Add(new(i + 1, msg.rank_data[i]));
    }

    public List<ShootingRankVo> GetAllRank() => m_allrankdatas;

    /// <summary>The player's own place, from 1; 0 when he is not listed.</summary>
    public int GetCurRankIndex() => m_allrankdatas.FindIndex(rank => MainCharManager.Instance.getIsSelf(rank.p_roleid)) + 1;
}

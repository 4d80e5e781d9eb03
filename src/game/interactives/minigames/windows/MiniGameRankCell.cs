using System.Globalization;

namespace Module;

/// <summary>A line of the carousel's result, with the gold of the player's place.</summary>
public class MiniGameRankCell : MiniGameRankCellBase
{
    private MiniGameRankData? m_data;

    protected override (int Place, string Name, int Earned)? Take(object? data)
    {
        if (data is not MiniGameRankData rank)
            return null;

        m_data = rank;
        return (rank.p_index, rank.p_rolename, GetReward());
    }

    /// <summary>A place without a reward row shows nothing earned.</summary>
    public int GetReward()
    {
        if (m_data == null || mini_game_rank_proto.Instance.Find(m_data.p_index.ToString(CultureInfo.InvariantCulture)) is not { } row)
            return 0;

        var rewards = m_data.p_gametype == (int)MiniGameDefine.MiniGameType.Carousel ? row.carousel_rewards : row.hideball_rewards;
        return rewards is [{ list: [_, var amount, ..] }, ..] ? amount : 0;
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.p_roleid ?? 0L;
}

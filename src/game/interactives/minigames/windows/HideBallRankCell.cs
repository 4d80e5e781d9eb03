namespace Module;

/// <summary>A line of the hide-ball result, with the gold the player collected.</summary>
public class HideBallRankCell : MiniGameRankCellBase
{
    private HideBallRankData? m_data;

    protected override (int Place, string Name, int Earned)? Take(object? data)
    {
        if (data is not HideBallRankData rank)
            return null;

        m_data = rank;
        return (rank.p_index, rank.p_rolename, rank.p_gold);
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.p_roleid ?? 0L;
}

namespace Module;

/// <summary>How often the player has bought each goods, as the server counts it.</summary>
public class GoodsData
{
    public readonly Dictionary<int, int> m_bought_times_list = [];

    /// <summary>A goods listed twice counts as its later entry.</summary>
    public void InitData(goods_init_s2c msg)
    {
        m_bought_times_list.Clear();
        foreach (var pair in msg.bought_times_list)
            m_bought_times_list[pair.key] = pair.value;
    }

    public void UpdateBoughtTimes(int id, int times) => m_bought_times_list[id] = times;

    public int GetFreeHadBoughtTimes(int goodid) => m_bought_times_list.GetValueOrDefault(goodid);
}

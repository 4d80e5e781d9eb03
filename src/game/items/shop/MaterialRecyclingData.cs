namespace Module;

/// <summary>The server's current recycling offer and how often it was taken; the offer's board comes from its row.</summary>
public class MaterialRecyclingData
{
    private const string AddSign = "anniu_tianjia", ResultSign = "nongchang_jinrishougou";

    public int m_recycling_id;
    public int m_last_count;

    public void initData(int recycling_id, int last_count) => (m_recycling_id, m_last_count) = (recycling_id, last_count);

    public int GetRecyclingId() => m_recycling_id;

    /// <summary>None left before the server's first record, or for an offer without a row.</summary>
    public int GetRemainingCount() => Row() is { } row ? row.max_count - m_last_count : 0;

    /// <summary>The materials with plus signs between them, a sign, and what they give; empty for an offer without a row.</summary>
    public List<BaseItemEnoughCellData> GetBoardData()
    {
        List<BaseItemEnoughCellData> board = [];
        if (Row() is not { } row)
            return board;

        var needs = row.needs.Where(need => need.list is [_, _, ..]).ToList();
        for (var index = 0; index < needs.Count; index++)
        {
            board.Add(Item(needs[index].list[0], needs[index].list[1]));
            if (index < needs.Count - 1)
                board.Add(Sign(AddSign));
        }

        board.Add(Sign(ResultSign));
        if (row.results is [var kind, var count, ..])
            board.Add(Item(kind, count));
        else
            LoggerHelper.Error($"Recycling {m_recycling_id} gives nothing.");
        return board;
    }

    private material_recycling_protoItem? Row()
    {
        if (m_recycling_id == 0)
            return null;

        var row = material_recycling_proto.Instance.Find(m_recycling_id);
        if (row == null)
            LoggerHelper.Error($"Recycling {m_recycling_id} has no row.");
        return row;
    }

    private static BaseItemEnoughCellData Item(int kind, int count)
    {
        var data = new BaseItemEnoughCellData();
        data.initByProto(kind, count);
        return data;
    }

    private static BaseItemEnoughCellData Sign(string sprite) => new() { p_icon = sprite, p_type = BaseItemEnoughCellDataType.ICON };
}

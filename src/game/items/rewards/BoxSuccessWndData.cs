using static ItemAttrKey;

namespace Module;

/// <summary>What a reward pop-up shows: where the rewards came from, and the rewards in the order they appear.</summary>
public class BoxSuccessWndData
{
    public int p_type;
    public List<BoxSucCellVo> p_rewarddatas = [];

    public BoxSuccessWndData(int type) => p_type = type;

    /// <summary>A reward that is in the bag shows that item with the amount granted, not the whole stack.</summary>
    public BoxSuccessWndData(int type, rw[]? rewards)
        : this(type)
    {
        foreach (var reward in rewards ?? [])
        {
            ItemVo record;
            if (reward.itemid != 0 && ItemManager.Instance.getItemData(reward.itemid) is { } owned)
            {
                record = owned.CloneItem();
                record.update(ITEM_ATTR_COUNT, reward.count);
            }
            else
            {
                record = ItemVo.Of(reward.protoid, reward.count);
            }

            p_rewarddatas.Add(new BoxSucCellVo(record, 0));
        }
    }

    public void AddItem(ItemVo item, int quality)
    {
        LoggerHelper.Debug($">>>>>AddItem>>>>>>>{quality}");
        p_rewarddatas.Add(new BoxSucCellVo(item, quality));
    }

    public void AddItemList(IEnumerable<ItemVo> items) => p_rewarddatas.AddRange(items.Select(item => new BoxSucCellVo(item, 0)));

    public void AddHeroList(IEnumerable<BaseData> heroes) => p_rewarddatas.AddRange(heroes.Select(hero => new BoxSucCellVo(hero, 0)));
}

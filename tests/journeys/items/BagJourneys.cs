using Module;
using static ItemAttrKey;

namespace Purrlieu.Journeys;

public class BagJourneys
{
    [Fact]
    public Task A_new_role_arrives_with_a_starter_bag() => Journey.Run(Start.InTown, game =>
    {
        var bag = ItemManager.Instance;
        Assert.Equal(12, bag.getItemNumByProto(100001));
        Assert.Single(bag.getItemListByType((int)ItemDefine.ItemType.CARRIER));
        Assert.All(bag.getItemListNormal(), item => Assert.InRange(item.getValueInt32(ITEM_ATTR_SLOT), 4001, 6000));
    });
}

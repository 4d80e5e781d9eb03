/*
 * Tests the bag's store of items directly, without the manager or messages, using rows for two
 * items and one resource. Add puts in a stack and hands back its record, or null when the store
 * refuses it.
 */
using kq_net;
using Proto;
using static ItemAttrKey;

namespace Purrlieu.Game.Tests;

public class BagTests : GameTest
{
    private readonly ItemData bag = new();

    public BagTests()
    {
        TestTables.Add(new item_protoItem { id = "41", type = 4, icon = "ball" }, new item_protoItem { id = "42", iscanuse = 1, icon = "fish" });
        TestTables.Add(new res_type_protoItem { id = "40", icon = "coin" });
    }

    [Fact]
    public void Stacks_are_counted_sorted_and_searched_and_a_bad_item_costs_only_itself()
    {
        Assert.Null(Add(1, 77, 1));
        ExpectError("no item 77");
        var (ball, more, fish) = (Add(2, 41, 3)!, Add(3, 41, 4)!, Add(4, 42, 1)!);

        // Id 2 is taken, so the newcomer is refused and the ball keeps its count: 3 + 4 = 7 below.
        Assert.Null(Add(2, 42, 9));
        Assert.Equal(7, bag.getItemNumByProto(41));
        Assert.Equal([fish, ball, more], bag.getItemListNormal());
        Assert.Equal([ball, more], bag.getItemByKeys([new() { key = ITEM_ATTR_TYPE, value = 4 }]));
        // Values are compared as boxed objects, where a byte 4 does not equal an int 4. Searches
        // must use the type the record holds.
        Assert.Empty(bag.getItemByKeys([new() { key = ITEM_ATTR_TYPE, value = (byte)4 }]));
    }

    [Fact]
    public void An_update_changes_only_known_keys_and_a_new_kind_brings_its_row()
    {
        var item = Add(1, 41, 3)!;
        var before = item.CloneItem();
        // The first key is not in the record and is reported, yet the second is still applied. The
        // new kind brings the icon of row 42, and the clone taken before keeps its own.
        bag.updateItemData(1, [new(ITEM_ATTR_NEWADD, (byte)1), new(ITEM_ATTR_PROTO, (byte)42)]);

        ExpectError("The key not had:1017");
        Assert.Equal(("fish", "ball"), (item.getValueString(ITEM_ATTR_ICON), before.getValueString(ITEM_ATTR_ICON)));
    }

    /// <summary>
    /// Id 40 has a row among the resources, which gives type 999; id 41 takes its type from its
    /// item row.
    /// </summary>
    [Theory]
    [InlineData(40, "coin", 999)]
    [InlineData(41, "ball", 4)]
    public void A_record_for_show_comes_from_the_table_of_its_id(int id, string icon, int type)
    {
        var item = ItemVo.Of(id, 5);
        Assert.Equal((icon, type, true), (item.getValueString(ITEM_ATTR_ICON), item.getValueInt32(ITEM_ATTR_TYPE), item.getIsProtoData()));
    }

    private ItemVo? Add(long id, int kind, int count) => bag.addItemData(new i(id, kind, count, 4000 + (int)id, [], [], 0));
}

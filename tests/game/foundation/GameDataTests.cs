/*
 * Checks lookups that combine table rows with attributes: routes between maps, navigation targets,
 * stacks of resources, item names, pet details and held items. Each test adds just the rows it
 * needs through TestTables before calling the helper, so the expected values can be traced to the
 * rows beside them.
 */
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests;

public class GameDataTests : GameTest
{
    private const int Street = SceneDefine.SCENE_ID_HOUSE;

    /// <summary>
    /// From 1 to 4 both 11, 13 and 12, 14 take two steps, and the way through 11 is expected. Map 9
    /// is a room, so its route goes out to the street with transport 0 and ignores the direct
    /// transport 16. No transport leads into 9, and 17 closes a loop, so that search must end
    /// without circling.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "1>11 2>13")]
    [InlineData(9, 2, "9>0 10020>15 1>11")]
    [InlineData(1, 1, "")]
    [InlineData(1, 9, "")]
    public void A_route_is_the_shortest_and_leaves_a_room_by_its_door(int from, int to, string steps)
    {
        TestTables.Add(
            new map_protoItem { id = "9", maptype = 3 },
            Transport(11, 1, 2), Transport(12, 1, 3), Transport(14, 3, 4), Transport(13, 2, 4),
            Transport(15, Street, 1), Transport(16, 9, 2), Transport(17, 4, 1));

        var route = GameUtils.GetWorldNavPath(from, to);

        Assert.Equal(steps, string.Join(' ', route.Select(step => $"{step.p_mapId}>{step.p_transportId}")));
    }

    /// <summary>
    /// A map already known wins for a quest; otherwise quest 1 leads to type 2 and the first of its
    /// maps, 10010. Going home ignores the known map, and an id without a row gives 0.
    /// </summary>
    [Theory]
    [InlineData(WorldMainPlayerNavType.QUEST, 1, 0, 10010)]
    [InlineData(WorldMainPlayerNavType.QUEST, 1, 7, 7)]
    [InlineData(WorldMainPlayerNavType.GOHOME, 0, 7, Street)]
    [InlineData(WorldMainPlayerNavType.FUNC_BUILDING, 404, 0, 0)]
    public void A_targets_map_comes_from_the_request_or_the_tables(WorldMainPlayerNavType type, int id, int knownMap, int map)
    {
        TestTables.Add(new quest_protoItem { id = "1", type = 2 }, new quest_type_protoItem { id = "2", own_mapid = [10010, Street] });

        Assert.Equal(map, NavUtils.GetNavTargetMapId(new(type, id, knownMap)));
    }

    /// <summary>
    /// With a cap of 100, 250 becomes 100 + 100 + 50, a full 100 leaves no empty stack behind, and
    /// 0 adds none.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100, 100)]
    [InlineData(250, 100, 100, 50)]
    public void A_resource_is_split_into_stacks(int amount, params int[] counts)
    {
        TestTables.Add(new res_type_protoItem { id = "2", oncemaxcount = 100 });
        var stacks = new List<ItemVo>();

        ResourceTypeDefine.AddRes(ResourceTypeDefine.GOLD, amount, stacks);

        Assert.Equal(counts, stacks.Select(stack => stack.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT)));
    }

    [Fact]
    public void Id_40_counts_as_a_resource_yet_is_looked_up_as_an_item()
    {
        // Both tables hold id 40 with different qualities, so the colour and name in the result
        // show which row was read.
        TestTables.Add(new res_type_protoItem { id = "40", quality = 1 }, new item_protoItem { id = "40", quality = 3, name = "FISH" });
        TestTables.AddText("FISH", "Fish");

        Assert.True(ItemUtil.getIsResProto(40));
        Assert.Equal("[C477FF]Fish[-]", ItemUtil.getItemNameWithHtml(40));
        Assert.Equal("", ItemUtil.getIconPath(404));
    }

    [Fact]
    public void A_pets_age_and_quests_are_read_from_its_attributes()
    {
        TestTables.Add(new age_group_protoItem { id = "1", name = "KITTEN", group = 20 }, new quest_protoItem { id = "8", type = 4 });
        TestTables.AddText("KITTEN", "Kitten");
        TestTables.AddText("COMMON_KUOHAO_STR", " ({0}/{1})");
        var pet = new BaseData();
        Assert.Equal(0, PetUtil.GetGoingPlayQuestId(pet));

        pet.init(AttrKeyDefine.ATTR_SELF_AGE_GROUP, 1);
        pet.init(AttrKeyDefine.ATTR_SELF_GROW_VALUE, 5);
        // Quest 7 has no row and must be passed over, so the answer is 8.
        pet.init(AttrKeyDefine.ATTR_SELF_PET_QUESTS, new Ternary<int>[] { new(7, 0, 0), new(8, 0, 0) });

        Assert.Equal("Kitten (5/20)", PetUtil.GetPetAgeShow(pet));
        Assert.Equal(8, PetUtil.GetGoingPlayQuestId(pet));
    }

    /// <summary>
    /// Each item is preceded by its length: 4, then four numbers. In the second case 9 promises
    /// more numbers than remain, so only the first item counts; a negative length ends the reading
    /// at once.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 1, 101, 0, 0, 4, 2, 102, 0, 0)]
    [InlineData(1, 4, 1, 101, 0, 0, 9, 2)]
    [InlineData(0, -1, 5)]
    public void Held_items_are_cut_from_their_list_as_far_as_it_makes_sense(int count, params int[] list)
    {
        var hero = new BaseData();
        hero.init(AttrKeyDefine.ATTR_HANDHOLDS_PROTO, list);

        Assert.Equal(count, HeroUtil.GetHeroHandHoldProtos(hero).Count);
    }

    [Fact]
    public void Of_equal_elements_the_first_stays()
    {
        // The comparison ignores case, so "A" and "B" fall to the earlier "a" and "b", and the
        // order of the rest is kept.
        List<string> list = ["a", "b", "A", "c", "B"];
        ItemUtil.repetItems(ref list, StringComparer.OrdinalIgnoreCase.Equals);
        Assert.Equal(["a", "b", "c"], list);
    }

    private static transport_protoItem Transport(int id, int from, int to) =>
        new() { id = $"{id}", location_mapid = from, target_mapid = to };
}

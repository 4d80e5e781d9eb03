/*
 * Checks house records by building them directly instead of going through HouseManager:
 * HouseOuterVo and HouseData for the street, HouseVo and HouseOwnedData for the houses the player
 * owns. Tests make a record from message data, change it, and ask it for colours, entry rights,
 * plants and names. The answers also draw on the tables and the player set up in HouseTest.
 */
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests.House;

public class HouseRecordTests : HouseTest
{
    /// <summary>
    /// The pairs are part and colour. Part 2 falls back to Rose, the second of the house's default
    /// colours [1, 2, 3]. In the last case the 0 clears the part, and the Sky entry after it does
    /// not bring a colour back.
    /// </summary>
    [Theory]
    [InlineData(new int[0], Rose)]
    [InlineData(new[] { 2, Sky }, Sky)]
    [InlineData(new[] { 1, Sky, 3, Sky }, Rose)]
    [InlineData(new[] { 2, 0, 2, Sky }, Rose)]
    public void A_part_shows_its_own_colour_until_an_entry_clears_it(int[] pairs, int expected)
    {
        var colors = pairs.Chunk(2).Select(pair => new ik(pair[0], pair[1])).ToArray();
        var outer = new HouseOuterVo(Outer(Ann, 1, colors: colors));
        var owned = new HouseVo(new house(7, Cottage, "", colors));

        Assert.Equal((expected, expected), (outer.GetHousePartColorId(2), owned.GetHousePartColorId(2)));
        Assert.Equal(new Color(240 / 255f, 138 / 255f, 123 / 255f), new HouseOuterVo(Outer(Ann, 1)).GetHousePartColor(2));
    }

    /// <summary>
    /// Ann's door opens when it is unlocked or a party is on, and the player's own opens even when
    /// locked. A family of 9 makes no difference.
    /// </summary>
    [Theory]
    [InlineData(Ann, 1, 0, 0L, false)]
    [InlineData(Ann, 1, 1, 0L, true)]
    [InlineData(Ann, 0, 0, 0L, true)]
    [InlineData(Me, 1, 0, 0L, true)]
    [InlineData(Ann, 1, 0, 9L, false)]
    public void A_locked_door_opens_only_for_its_owner_or_during_a_party(long owner, byte locked, byte party, long family, bool canEnter) =>
        Assert.Equal(canEnter, new HouseOuterVo(Outer(owner, 1, locked, party, family)).GetIsSelfCanInHouse());

    [Fact]
    public void A_plot_shows_its_plant_nothing_when_open_and_the_closed_model_when_locked()
    {
        var house = new HouseOuterVo(Outer(Ann, 1, plots: [new(3, Carrot, 3)], unlocked: [4]));

        // Plot 3 is ripe and shows 603. Plot 1 is open by default and plot 4 through the unlocked
        // list, so both give 0, while plot 2 is closed and shows 601.
        Assert.Equal([603, 0, 601, 0], new[] { 3, 1, 2, 4 }.Select(house.GetPlantModelResId));
        // The name is that of the crop, item 200101; the seed's would be "Carrot seeds".
        Assert.Equal("Carrot", house.GetPlantingGrid(3)!.GetPlantName());
        house.UpdatePgOuter(new(3, Carrot, 2));
        Assert.Equal(602, house.GetPlantModelResId(3));
    }

    [Fact]
    public void The_street_keeps_its_houses_and_only_the_family_message_changes_a_family()
    {
        var street = new HouseData();
        street.InitData(new house_init_s2c([Outer(Ann, 1, family: 9), Outer(Me, 2)]));
        var ann = street.GetHouseByRoleId(Ann)!;

        street.UpdateData(Outer(Ann, 1, party: 1, family: 5));
        // Role 77 has no house here and an update does not add one, so the count stays at 2.
        street.UpdateData(Outer(77, 3));
        Assert.Equal((1, 2), (street.GetPartyingHouseIndexByRoleId(Ann), street.GetAllHouseDatas().Count));
        Assert.Equal(0, street.GetPartyingHouseIndexByRoleId(Me));
        Assert.Same(ann, street.GetHouseByIndex(1));
        Assert.Same(street.GetHouseByIndex(2), street.GetSelfHouse());
        // The update above carried family 5, yet the 9 from the first list stays.
        Assert.Equal(9L, Family(ann));

        street.UpdateFamilyId(1, 5);
        Assert.Equal(5L, Family(ann));
    }

    [Fact]
    public void An_unnamed_house_carries_its_owners_name()
    {
        var owned = new HouseOwnedData();
        owned.InitData(new house_init_owned_s2c([new(7, Cottage, "", []), new(8, Cottage, "Nook", [])], 8, 1));

        Assert.Equal(["Cleo's house", "Nook"], owned.GetAllHouse().Select(owned => owned.p_name));
        Assert.True(owned.GetIsLocked());
        // Deleting the current house leaves its id as the current one, so that id can point to a
        // house that is gone.
        owned.DeleteData(8);
        Assert.Equal(8, owned.GetCurOwnHouseId());
    }

    [Fact]
    public void A_kind_or_colour_that_the_pack_lacks_shows_white_and_no_model()
    {
        var house = new HouseOuterVo(new(Ann, 9, 1, "Ann", "", [new(1, 99)], 0, [], [], 0, 0));

        Assert.Equal((0, new Color(1, 1, 1)), (house.GetModelResId(), house.GetHousePartColor(1)));
        Assert.Equal(0, house.GetHousePartColorId(2));
        ExpectError("house_proto 9");
        ExpectError("house_color_proto 99");
    }

    /// <summary>
    /// Unboxing needs the exact type, so the private field must stay a long as well as keep its
    /// name.
    /// </summary>
    private static long Family(HouseOuterVo house) =>
        (long)typeof(HouseOuterVo).GetField("m_family_id", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(house)!;
}

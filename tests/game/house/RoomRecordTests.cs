/*
 * Checks the records behind a furnished room without building a scene: the cells a piece covers,
 * its turns, price and colour, and how a room's data takes server changes. Pieces come from the
 * Piece helper and the furniture rows added by RoomTest, so the expected cells and prices follow
 * from the sizes and prices there.
 */
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests.House;

public class RoomRecordTests : RoomTest
{
    /// <summary>
    /// The bench is 2 by 1 cells. Directions 1 and 3 lay it along x, from 5,5 to 6,5, while 2 and 4
    /// swap the sides and reach 5,6. Direction 0 is covered as if it were turned.
    /// </summary>
    [Theory]
    [InlineData(1, "5,5,0 6,5,0")]
    [InlineData(3, "5,5,0 6,5,0")]
    [InlineData(2, "5,5,0 5,6,0")]
    [InlineData(4, "5,5,0 5,6,0")]
    [InlineData(0, "5,5,0 5,6,0")]
    public void A_piece_covers_its_footprint_from_the_anchor_and_a_quarter_turn_swaps_it(int dir, string cells)
    {
        var bench = new BuildingVo(Piece(1, Bench, area: 3, x: 5, y: 5, dir: (byte)dir));

        Assert.Equal(cells, string.Join(' ', bench.GetOccupyPos().Select(cell => $"{cell.p_posx},{cell.p_posy},{cell.p_posz}")));
        Assert.All(bench.GetOccupyPos(), cell => Assert.Equal(3, cell.p_area));
        // The size without direction stays as the table gives it, however the piece is turned.
        Assert.Equal((2, 1, 1), bench.P_WithOutDirectsize);
    }

    [Fact]
    public void A_tall_piece_stacks_its_layers_and_a_flat_one_covers_nothing()
    {
        var lamp = new BuildingVo(Lamp, new BuildingPosAndDir(1, 2, 3, 1));
        lamp.UpdatePosAndDir(1, 4, 4, 2);

        // The lamp is 1 by 1 by 3, so the quarter turn changes nothing and the three layers rise
        // from z 0 at the new cell.
        Assert.Equal([new(1, 4, 4, 0), new(1, 4, 4, 1), new(1, 4, 4, 2)], lamp.GetOccupyPos());
        Assert.True(lamp.GetIsNewTempData());
        // The painting's size along x is 0, which leaves no cells to cover.
        Assert.Empty(new BuildingVo(Piece(2, Painting)).GetOccupyPos());
        Assert.Equal([2], new BuildingVo(Piece(2, Painting)).P_CanPlaceArea);
    }

    /// <summary>
    /// Directions run 1 to 4, and 4 wraps to 1. An unset 0 also goes to 1, as if it stood just
    /// before the first.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void A_turn_steps_round_the_four_directions(int from, int to)
    {
        var working = new BuildingEditorTransformData(new BuildingPosAndDir(1, 2, 3, from));
        working.DoTempChangeDir();
        Assert.Equal(new BuildingPosAndDir(1, 2, 3, to), working.p_posanddir);
    }

    /// <summary>
    /// The first day includes its last second: at 86,400 seconds the bench still brings 5, and one
    /// second later 2.
    /// </summary>
    [Theory]
    [InlineData(86_400, 5)]
    [InlineData(86_401, 2)]
    public void A_piece_sells_at_full_price_for_its_first_day(int age, int price)
    {
        // Age is measured against the server clock, so the clock must be set before the price is
        // asked for.
        Receive(new server_day_init_s2c(1_700_000_000, 8, 2023, 46));
        Assert.Equal(price, new BuildingVo(Piece(1, Bench, created: 1_700_000_000 - age)).GetSellPrice());
    }

    [Fact]
    public void A_piece_shows_its_kinds_colour_until_one_is_chosen()
    {
        // Piece leaves the colour at 0, which means none chosen, so the kind's default_color is
        // used.
        var bench = new BuildingVo(Piece(1, Bench));
        Assert.Equal(Cream, bench.GetBuildingColorId());
        bench.UpdateColor(Sky);
        Assert.Equal((Sky, new Color(127 / 255f, 178 / 255f, 229 / 255f)), (bench.GetBuildingColorId(), bench.GetBuildingPartColor()));
    }

    [Fact]
    public void Changes_to_missing_pieces_do_nothing_but_a_style_for_a_new_room_adds_it()
    {
        var room = new BuildingRoomData();
        room.InitData(Room(Me, Piece(1, Bench)));
        // Piece 9 is not in the room, so this removal and the two updates after it must leave the
        // bench as it was.
        room.DelBuildindData(9);
        room.UpdateBuildingColor(9, Sky);
        room.UpdateBuildingPos(new(Me, 9, 1, 3, 3, 2));
        // The room starts with style 501 under key 1. This call adds key 2, the next replaces 501
        // with 503, and the last names room 4, which has no data yet and gets it created.
        room.UpdateSpecial(1, 2, 502);
        room.UpdateSpecial(1, 1, 503);
        room.UpdateSpecial(4, 3, 504);

        Assert.Single(room.GetAllBuildings());
        Assert.Equal(["1=503", "2=502"], room.GetRoomData(1)!.GetSpecialIds().Select(pair => $"{pair.key}={pair.value}"));
        Assert.Equal(["3=504"], room.GetRoomData(4)!.GetSpecialIds().Select(pair => $"{pair.key}={pair.value}"));
    }

    [Fact]
    public void A_room_with_a_kind_the_pack_lacks_keeps_the_rest_and_takes_all_of_its_owners_settings()
    {
        var room = new BuildingRoomData();
        // Fills every setting with another owner's values first, so anything the second init fails
        // to overwrite shows up below.
        room.InitData(new(Ann, [Piece(1, Bench)], [], 1, 3, 9, 2));
        // Kind 99 has no table row. Its piece is dropped with an error, and the lamp after it must
        // still be read.
        room.InitData(new(Me, [Piece(2, 99), Piece(3, Lamp)], [], 0, 2, 0, 0));

        ExpectError("building_proto 99");
        Assert.Equal([3L], room.GetAllBuildings().Select(piece => piece.p_buildingid));
        Assert.Equal((Me, false, 2, 0L, false), (room.GetBuildingRoomOwnRoleId(), room.GetIsInParty(), room.GetBgSoundId(), room.GetOwnFamilyId(),
            room.GetIsSameFamilyAndHadAuthor()));
        Assert.True(room.GetIsInSelfBuildingRoom());
    }
}

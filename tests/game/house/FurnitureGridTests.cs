/*
 * Checks the grid that furniture stands on: turning tiles and cells into world positions and back,
 * refusing cells that are off the surface or taken, finding a free tile and following a ray to a
 * surface. Tests fill the room with Show, then question Room or a placed piece. The expected
 * numbers follow from cells of 0.25 m, which make the floor 16 cells by 12, with a hole over
 * columns 6 to 9 in rows 4 and 5.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests.House;

public class FurnitureGridTests : FurnitureTest
{
    /// <summary>
    /// The footprint has to go into both conversions. A 2 by 1 piece at (3, 5) covers columns 3 and
    /// 4, so its middle lies on the border at 4 cells, but at 5.5 cells the other way.
    /// </summary>
    [Theory]
    [InlineData(Floor, 3, 5, 2, 1)]
    [InlineData(Floor, 7, 2, 1, 2)]
    [InlineData(Wall, 4, 3, 2, 2)]
    [InlineData(Wall, 13, 6, 3, 1)]
    public void A_tile_comes_back_from_the_middle_of_its_footprint_on_a_level_or_an_upright_surface(int area, int x, int y, int width, int depth)
    {
        Show();
        var plane = Room.GetBuildingPlacePos(area)!.GetAbove<HousePlacePlane>()!;
        var middle = Room.GetBuildingTilePosToWorldPos(new(area, x, y), (width, depth, 1));

        var tile = Room.GetBuildingWorldToTitlePos(middle, plane, (width, depth, 1));

        Assert.Equal((area, x, y), (tile.p_own_area, tile.p_posx, tile.p_posy));
    }

    [Fact]
    public void A_cell_middle_rounds_up_to_the_next_cell_and_a_wall_cell_is_found_on_the_floor_only_where_they_meet()
    {
        Show();
        var middle = Room.GetBuildingOccupyPosToWorldPos(new(Floor, 3, 5, 0));

        AssertNear(new Vector3(-2 + 0.875f, 0.125f, -1.5f + 1.375f), middle);
        // The middle is half a cell along each axis and the half goes up: 3.5 becomes 4, 5.5
        // becomes 6 and 0.5 becomes 1. So this does not undo the call above.
        Assert.Equal(new BuildingOccupyPos(Floor, 4, 6, 1), Room.GetBuildingWorldPosToOccupyPos(middle, Floor));
        Assert.Equal(new BuildingOccupyPos(Floor, 3, 5, 0), Room.ChangeBuildingOccupyPos(new(Floor, 3, 5, 0), Floor));
    }

    [Fact]
    public void Cells_off_the_outline_or_in_its_hole_are_unusable_and_a_piece_blocks_all_but_itself_and_the_chosen_one()
    {
        Show(Piece(1, Bench, 2, 2));
        var bench = Placed(1);

        Assert.True(Room.GetGridCellIsInEffective(new(Floor, 0, 0, 0)));
        // Columns run from 0 to 15, so 16 is one past the last. Below, (7, 4) lies in the hole and
        // no surface has the id 9.
        Assert.False(Room.GetGridCellIsInEffective(new(Floor, 16, 0, 0)));
        Assert.False(Room.GetGridCellIsInEffective(new(Floor, 7, 4, 0)));
        Assert.False(Room.GetGridCellIsInEffective(new(9, 1, 1, 0)));
        // The bench at (2, 2) also covers (3, 2), which is taken unless the bench itself is the
        // piece asking.
        Assert.False(Room.GetGridCellIsCanUseToBuilding(new(Floor, 3, 2, 0), null));
        Assert.True(Room.GetGridCellIsCanUseToBuilding(new(Floor, 3, 2, 0), bench.GetBuildingData()));
        Assert.False(Room.GetIsCanPlaceAt(99, new BuildingPos(Floor, 5, 5)));

        Room.ChangeIsInBuildingEditor(true);
        Room.onChooseBaseObject(bench);
        Assert.True(Room.GetGridCellIsCanUseToBuilding(new(Floor, 3, 2, 0), null));
    }

    [Fact]
    public void A_piece_goes_only_on_its_own_kind_of_surface_and_turns_its_footprint_about_its_anchor()
    {
        Show(Piece(1, Bench, 2, 2), Piece(2, Painting, 4, 4, area: Wall), Piece(3, Lamp, 5, 2));
        var (bench, painting) = (Placed(1), Placed(2));

        Assert.True(bench.GetIsCanPlaceAt(new(Floor, 8, 8)));
        // These cells are free and inside the wall, so it is the bench's main type, with place
        // type 1, that rules them out.
        Assert.False(bench.GetIsCanPlaceAt(new(Wall, 8, 6)));
        Assert.True(painting.GetIsCanPlaceAt(new(Wall, 8, 4)));
        Assert.False(painting.GetIsCanPlaceAt(new(Floor, 8, 8)));
        // Facing right it would reach the lamp's cell; turned up, it stands beside it.
        Assert.False(bench.GetIsCanPlaceAt(new(Floor, 4, 2)));
        bench.DoTempChangeDir();
        Assert.Equal((1, 2, 1), bench.GetEditorCurDirSize());
        Assert.True(bench.GetIsCanPlaceAt(new(Floor, 4, 2)));
        bench.MoveTo(new(Floor, 5, 1));
        // Turned up at (5, 1), the bench also covers (5, 2), where the lamp stands.
        Assert.False(bench.GetIsCanPlaceAt(bench.GetEditorCurTilePos()));
    }

    [Fact]
    public void A_new_piece_takes_the_nearest_free_tile_round_its_start_and_never_one_below_the_first_row()
    {
        Show(Piece(1, Bench, 5, 5), Piece(2, Bench, 1, 1));

        // From (5, 5) the next is (6, 5), which the hole and the bench take, then (6, 6).
        Assert.Equal((Floor, 6, 6), Tile(Room.GetAffectPos(new(Floor, 5, 5), Bench, 1)));
        Assert.Equal((Floor, 2, 2), Tile(Room.GetAffectPos(new(Floor, 1, 1), Bench, 1)));
        Assert.Equal((Floor, 3, 3), Tile(Room.GetAffectPos(new(Floor, 3, 3), Bench, 1)));
    }

    [Fact]
    public void A_ray_finds_the_surface_it_meets_and_a_ray_that_meets_none_falls_back_to_the_player_on_the_floor()
    {
        Show();
        var down = new Ray(new Vector3(-1.4f, 2, -0.9f), -Vector3.UnitY);
        var away = new Ray(new Vector3(0, 5, 0), Vector3.UnitY);

        Assert.Equal(Floor, Room.GetPlane(down, [1])!.placeId);
        Assert.Null(Room.GetPlane(away, [1]));
        // The ray comes down 0.6 m from the grid's start along both axes, which is 2.4 cells and
        // so inside cell 2.
        Assert.Equal((Floor, 2, 2), Tile(Room.GetWorldPosByRay(down, Lamp, 1)));
        var fallback = Room.GetWorldPosByRay(away, Lamp, 1);
        Assert.Equal(Floor, fallback.p_own_area);
        Assert.Equal(Room.GetBuildingWorldToTitlePos(Player.GetLocation(), Room.GetBuildingPlacePos(Floor)!.GetAbove<HousePlacePlane>()!, (1, 1, 3)), fallback);
    }

    private static (int, int, int) Tile(BuildingPos tile) => (tile.p_own_area, tile.p_posx, tile.p_posy);
}

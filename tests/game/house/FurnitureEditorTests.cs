/*
 * Checks the furniture editor from loading a room to moving, storing, building and restyling. Show
 * sets out a room, Lift picks a piece up, and Receive plays the server's answers, while TakeSent
 * shows what the client asked for. Much turns on two positions that may differ: the one in the
 * piece's data, as the server last gave it, and the tile where the editor holds it. Settle lets
 * pending loads finish, so a test leaves it out where something has to happen in the middle of a
 * load.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests.House;

public class FurnitureEditorTests : FurnitureTest
{
    private const int CannotPlaceThere = 123103;

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each, so the refusal always has its
    /// text.
    /// </summary>
    public FurnitureEditorTests() => TestTables.AddText("Error_123103", "It doesn't fit there.");

    /// <summary>
    /// The place held in the piece's data, which dragging in the editor leaves alone until the
    /// server confirms a move.
    /// </summary>
    private static BuildingPosAndDir Stored(long id) => Placed(id).GetBuildingData().p_posanddir;

    /// <summary>Chooses a piece in the editor and lifts it to be moved.</summary>
    private static Building Lift(long id)
    {
        Room.ChangeIsInBuildingEditor(true);
        var piece = Placed(id);
        Room.OnClickToMoveBuilding(piece);
        // Drops whatever was sent so far, so a test sees only what follows the lift.
        TakeSent();
        return piece;
    }

    [Fact]
    public void A_room_counts_its_loaded_pieces_in_whole_percents_and_leaves_out_a_kind_the_pack_lacks()
    {
        var progress = new List<int>();
        // Kind 99 has no row in the table, so the fourth piece is reported and left out.
        Receive(new building_room_init_s2c(Me, [Piece(1, Bench, 1, 1), Piece(2, Lamp, 5, 1), Piece(3, Bench, 1, 5), Piece(4, 99, 9, 9)], [], 0, 0, 0, 0));
        ExpectError("building_proto 99 is missing");

        Room.showBuildings(() => { }, progress.Add);
        Settle();

        Assert.Equal(3, Room.GetAllBuildings().Count);
        Assert.Equal(100, progress[^1]);
        // Three pieces give 33, 66 and 100 in whole numbers. Had the missing one been counted, 25,
        // 50 or 75 would turn up.
        Assert.All(progress, percent => Assert.Contains(percent, new[] { 0, 33, 66, 100 }));
    }

    [Fact]
    public void A_tap_picks_the_piece_drawn_under_it_and_not_one_whose_box_it_only_falls_in()
    {
        // Both stand in boxes half a metre high; the lamp draws a small cube in the middle of its box, the bench one that
        // nearly fills it. The lamp stands in front, as seen from the side the rays come from.
        Show(Piece(1, Bench, 1, 1), Piece(2, Lamp, 5, 1));
        var (bench, lamp) = (Placed(1), Placed(2));
        // The cubes are centred 0.25 up, so the bench's reaches from 0.025 to 0.475 and the lamp's
        // only from 0.2 to 0.3.
        var (benchModel, lampModel) = (Draw(bench, 0.45f), Draw(lamp, 0.1f));
        var way = Vector3.Normalize(benchModel.Position - lampModel.Position);
        // Starts 2 m in front of the lamp and runs through both pieces. At 0.42 it clears the
        // lamp's cube and meets the bench; at 0.25 it meets the lamp first.
        Ray Along(float height) => new(lampModel.Position - way * 2 + Vector3.Up * height, way);
        SceneObject? Touched(Ray ray) => Room.GetTouchedPiece(ray);
        Room.ChangeIsInBuildingEditor(true);

        Assert.True(bench.GetIsSelfGo(Touched(Along(0.42f))!), "A tap over the lamp's cube but in its box went to the lamp.");
        Assert.True(lamp.GetIsSelfGo(Touched(Along(0.25f))!));
        // Falls 0.15 from the lamp's middle, past a cube that reaches only 0.05 to each side, so
        // nothing is touched.
        Assert.Null(Touched(new(lampModel.ToWorldPoint(new(0.15f, 2, 0)), Vector3.Down)));

        // The same ray that found the lamp now has to find the bench, because the bench is being
        // moved.
        Room.OnClickToMoveBuilding(bench);
        Assert.True(bench.GetIsSelfGo(Touched(Along(0.25f))!), "The piece being moved lost to one in front of it.");
    }

    // Gives a placed piece's model a cube of that size, in the middle of its box.
    private static SceneObject Draw(Building piece, float size)
    {
        var model = piece.p_buildingModel!.p_ModelObject;
        var (low, high) = (new Vector3(-size / 2, 0.25f - size / 2, -size / 2), new Vector3(size / 2, 0.25f + size / 2, size / 2));
        // The three lowest bits of i choose low or high for x, y and z: 5 is binary 101, giving
        // high, low, high.
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y, (i & 4) == 0 ? low.Z : high.Z))];
        // Two triangles for each of the six sides, as indexes into the corners above, so the order
        // of the corners must not change.
        int[] faces = [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3];
        new SceneObject("look", model).Add(new MeshRenderer { Mesh = new Mesh { Positions = corners, Triangles = faces } });
        return model;
    }

    [Fact]
    public void A_turn_on_the_spot_is_sent_as_a_move_and_a_move_back_to_its_own_tile_sends_nothing()
    {
        Show(Piece(1, Lamp, 4, 4));
        var lamp = Lift(1);

        lamp.MoveTo(new(Floor, 6, 4));
        // Back on its own tile: what counts is where the piece ends, not that it was moved on the
        // way.
        lamp.MoveTo(new(Floor, 4, 4));
        Room.OnFinIshMoving();
        Assert.Empty(TakeSent().OfType<building_room_move_c2s>());

        Room.OnClickToMoveBuilding(lamp);
        // Turns the lifted piece from direction 1 to 2 and leaves it on its tile, which is enough
        // for a move to be sent.
        Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_CHANGE_DIRECTION, 1L);
        Assert.True(Room.GetIsCanFinishMove());
        Room.OnFinIshMoving();

        var move = Assert.Single(TakeSent().OfType<building_room_move_c2s>());
        Assert.Equal((Me, 1L, (byte)Floor, (short)4, (short)4, (byte)2), (move.own_roleid, move.building_id, move.own_area, move.posx, move.posy, move.dir));
    }

    [Fact]
    public void A_move_the_server_refuses_puts_the_piece_back_and_one_it_takes_stands_where_it_was_sent()
    {
        Show(Piece(1, Bench, 2, 2), Piece(2, Bench, 2, 8));
        var bench = Lift(1);
        bench.MoveTo(new(Floor, 10, 2));
        Room.OnFinIshMoving();
        Assert.Single(TakeSent().OfType<building_room_move_c2s>());

        // The refusal comes while the move is still unanswered, so both the tile and the model go
        // back to 2, 2.
        Receive(new building_room_error_s2c(CannotPlaceThere));
        Assert.Equal((Floor, 2, 2), (bench.GetEditorCurTilePos().p_own_area, bench.GetEditorCurTilePos().p_posx, bench.GetEditorCurTilePos().p_posy));
        AssertNear(Room.GetBuildingWorldPos(bench.GetBuildingData()), bench.GetCurGoWroldPosition());

        var other = Lift(2);
        other.MoveTo(new(Floor, 10, 8));
        Room.OnFinIshMoving();
        Receive(new building_room_move_s2c(Me, 2, Floor, 10, 8, 1));
        // The same error after the move was confirmed must not undo it, as no move is waiting for
        // an answer any more.
        Receive(new building_room_error_s2c(CannotPlaceThere));
        Assert.Equal(10, Stored(2).p_pos.p_posx);
        Assert.Equal(10, other.GetEditorCurTilePos().p_posx);
    }

    [Fact]
    public void A_piece_moved_by_someone_else_frees_its_old_cells_and_is_not_sent_back_when_chosen_and_let_go()
    {
        Show(Piece(1, Bench, 2, 2));
        Receive(new building_room_move_s2c(Me, 1, Floor, 8, 6, 2));
        var bench = Placed(1);

        // The grid has to follow a move that did not start in this editor: the old cell is free
        // again, and 8, 7 is taken because the turned bench covers more than its own tile at 8, 6.
        Assert.True(Room.GetGridCellIsCanUseToBuilding(new(Floor, 2, 2, 0), null));
        Assert.False(Room.GetGridCellIsCanUseToBuilding(new(Floor, 8, 7, 0), null));
        Assert.Equal(2, bench.GetEditorDirection());

        Lift(1);
        Room.OnQuitChoosedBuildingAction();
        // A click elsewhere lets the piece go. Since it still stands where the data says, nothing
        // is sent.
        Room.onClickCollider(new SceneObject("floor"));
        Assert.Empty(TakeSent().OfType<building_room_move_c2s>());
        Assert.Equal(8, bench.GetEditorCurTilePos().p_posx);
    }

    [Fact]
    public void A_stored_piece_that_is_sold_meanwhile_empties_the_slot_and_one_dragged_then_stored_comes_back_where_it_stood()
    {
        List<string> heard = [];
        Global.eventcenterMgr.register(EventCenterType.BUILDING_STORAGE, args => heard.Add($"BUILDING_STORAGE({string.Join(",", args)})"));
        Show(Piece(1, Bench, 2, 2), Piece(2, Lamp, 6, 6));
        Lift(1);
        Room.PutBuildingStorage(1);
        Assert.True(Placed(1).GetIsBeStorage());

        Receive(new building_room_delete_s2c(1));
        // The sale has to empty the slot too, or it would hold on to a piece that no longer
        // exists. The second event, with False, tells listeners so.
        Assert.False(Room.GetIsHadBeStorageBuilding());
        Assert.Equal(["BUILDING_STORAGE(1,True)", "BUILDING_STORAGE(1,False)"], heard);

        var lamp = Lift(2);
        lamp.MoveTo(new(Floor, 12, 2));
        Room.PutBuildingStorage(2);
        // Leaving the editor takes the lamp out of the slot and back to 6, 6 from its data, not to
        // the 12, 2 it was dragged to. The drag was never sent, so the server has nothing to undo.
        Room.ChangeIsInBuildingEditor(false);
        Assert.False(lamp.GetIsBeStorage());
        Assert.Equal(6, lamp.GetEditorCurTilePos().p_posx);
        AssertNear(Room.GetBuildingWorldPos(lamp.GetBuildingData()), lamp.GetCurGoWroldPosition());
        Assert.Empty(TakeSent().OfType<building_room_move_c2s>());
    }

    [Fact]
    public void A_built_piece_is_adopted_with_its_id_and_signs_its_seat_on_and_a_preview_stored_before_keeps_its_place_in_the_slot()
    {
        Show();
        Room.CreateNewBuildingByData(new BuildingVo(Armchair, new BuildingPosAndDir(Floor, 3, 3, 1)));
        Settle();
        var preview = Room.GetCreateNewBuilding()!;
        // A preview has no id from the server yet, so its seat must not be open for use. The list
        // is found by its field name, which has to be kept in step here.
        Assert.Empty(Private<List<WorldBuildingBase>>(WorldBuildingInterManager.Instance, "m_interactiveBuildings"));
        Room.OnFinIshMoving();
        var sent = Assert.Single(TakeSent().OfType<building_room_construct_c2s>());
        Assert.Equal(((ushort)Armchair, (short)3, (short)3, (byte)1), (sent.type, sent.posx, sent.posy, sent.dir));

        // The preview goes by the id 0 until the server names it.
        Room.PutBuildingStorage(0);
        Receive(new building_room_add_s2c(Piece(7, Armchair, 3, 3)));

        Assert.Null(Room.GetCreateNewBuilding());
        // The server's piece is matched with the waiting preview, so the same object lives on
        // under id 7 and no second armchair appears. The slot, filled before the answer came,
        // still holds it.
        Assert.Same(preview, Placed(7));
        Assert.Same(preview, Room.GetStorageBuilding());
        Assert.Single(Room.GetAllBuildings());
        Assert.Contains(Private<List<WorldBuildingBase>>(WorldBuildingInterManager.Instance, "m_interactiveBuildings"), seat => seat.GetBuildingId() == 7);
    }

    [Fact]
    public void The_editor_window_that_arrives_after_the_editor_was_switched_off_is_let_go()
    {
        Show();
        var lent = TestAssets.Lent();
        Room.ChangeIsInBuildingEditor(true);
        // Switched off before the window has loaded, so it arrives when nobody wants it. It must
        // not be shown, and its asset has to be given back.
        Room.ChangeIsInBuildingEditor(false);
        Settle();

        Assert.Null(UIManager.Instance.mainUILayer.Find("BuildingRoomEditorUI"));
        Assert.Equal(lent, TestAssets.Lent());
    }

    [Fact]
    public void A_style_still_loading_when_its_trial_is_dropped_never_lands_and_the_one_the_server_keeps_shows()
    {
        Show();
        var (room, plain) = (Room.GetBuildingRoom(1)!, Walls.Materials[0]);

        room.EditorCurRoom(201);
        // Dropped before the style has loaded. When the load ends, it must find that it is no
        // longer wanted.
        room.QuitEditorCurRoom();
        Settle();
        Assert.Same(plain, Walls.Materials[0]);

        room.EditorCurRoom(201);
        // Two trials without a wait between them: the later one has to win, whichever finishes
        // loading first.
        room.EditorCurRoom(202);
        Settle();
        Assert.Same(Stripes, Walls.Materials[0]);

        // The server's choice replaces the trial that is showing, and the room's data keeps one
        // style id, not one for each style tried.
        Receive(new building_room_change_special_s2c(Me, 1, 2, 201));
        Settle();
        Assert.Same(Peach, Walls.Materials[0]);
        Assert.Equal(201, Assert.Single(Global.buildingRoomMgr.GetRoomData(1)!.GetSpecialIds()).value);
    }
}

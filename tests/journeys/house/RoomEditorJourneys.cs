using Module;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

public class RoomEditorJourneys
{
    private const string Editor = "BuildingRoomEditorUI", ChooseHead = "BuildingRoomChooseActionHead", MoveHead = "BuildingRoomMoveHead";
    private const string Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const int Chair = 101, Table = 201, Stool = 103;

    [Fact]
    public Task The_owner_moves_drags_and_turns_a_chair_and_turns_the_table_on_its_spot_and_both_stay() => Journey.Run(Start.InTown, game =>
    {
        game.EnterOwnRoom();
        game.Screenshot("room-furnished");
        game.WalkOutAndBackIn();

        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Screenshot("editor-open");

        var chair = game.Piece(Chair);
        var before = chair.GetBuildingData().p_posanddir;
        game.Click(game.PointOf(chair.GetCurGoWroldPosition() + Vector3.UnitY * 0.5f));
        game.WaitForWindow(ChooseHead);
        game.Screenshot("chair-chosen");

        game.Click(ChooseHead, "node/moveBtn");
        game.WaitForWindow(MoveHead);
        Assert.True(chair.GetIsInMoveEditor());

        // Dragged to open floor it fits; over the table it does not.
        var open = game.FloorPoint(5, 6);
        game.DragPiece(chair, open);
        Assert.True(Global.buildingRoomCityMgr.GetIsCanFinishMove());
        game.Screenshot("chair-dragged-green");
        game.DragPiece(chair, game.Piece(Table).GetCurGoWroldPosition());
        Assert.False(Global.buildingRoomCityMgr.GetIsCanFinishMove());
        game.Screenshot("chair-dragged-red");
        game.DragPiece(chair, open);
        Assert.True(Global.buildingRoomCityMgr.GetIsCanFinishMove());

        game.Click(MoveHead, "node/dirBtn");
        var placed = new BuildingPosAndDir(chair.GetEditorOwnArea(), chair.GetEditorCurTilePos().p_posx, chair.GetEditorCurTilePos().p_posy, chair.GetEditorDirection());
        Assert.NotEqual(before.p_dir, placed.p_dir);
        game.Click(MoveHead, "node/sureBtn");
        game.WaitFor(() => chair.GetBuildingData().p_posanddir.GetIsEqual(placed));
        game.WaitUntilGone(MoveHead);

        // The table only turns; that is a move all the same.
        var table = game.Piece(Table);
        var tablePlace = table.GetBuildingData().p_posanddir;
        game.Click(game.PointOf(table.GetCurGoWroldPosition() + Vector3.UnitY * 0.7f));
        game.Click(ChooseHead, "node/moveBtn");
        game.Click(MoveHead, "node/dirBtn");
        game.Click(MoveHead, "node/sureBtn");
        game.WaitFor(() => table.GetBuildingData().p_posanddir.p_dir != tablePlace.p_dir);
        Assert.True(table.GetBuildingData().p_posanddir.p_pos.GetIsEquip(tablePlace.p_pos));
        var tableTurned = table.GetBuildingData().p_posanddir;
        game.Screenshot("chair-moved-table-turned");

        game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
        game.WaitUntilGone(Editor);
        game.WalkOutAndBackIn();
        Assert.True(game.Piece(Chair).GetBuildingData().p_posanddir.GetIsEqual(placed));
        Assert.True(game.Piece(Table).GetBuildingData().p_posanddir.GetIsEqual(tableTurned));
        game.Screenshot("room-as-left");
    });
}

/// <summary>Ways about a home that its journeys share.</summary>
public static class RoomSteps
{
    public static void EnterOwnRoom(this Game game)
    {
        var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading() && Global.buildingRoomCityMgr.P_IsInBuildingScene
            && Global.buildingRoomCityMgr.GetAllBuildings().Count > 0 && Global.buildingRoomCityMgr.GetAllBuildings().TrueForAll(piece => piece.IsFinishedLoad));
        game.Frames(2);
    }

    /// <summary>Walks onto the doormat, which leads to the street, and comes back in by the house's own way.</summary>
    public static void WalkOutAndBackIn(this Game game)
    {
        game.Travel(() => WorldObjectManager.Instance.MainPlayer!.setPosition(new Vector3(0, 0, -2.7f), true));
        game.WaitFor(() => HouseCityManager.Instance.P_IsHouseRoomFin);
        game.EnterOwnRoom();
    }

    public static Building Piece(this Game game, int type) =>
        game.WaitFor(() => Global.buildingRoomCityMgr.GetAllBuildings().Find(piece => piece.GetBuildingData().p_type == type));

    /// <summary>The middle of a floor tile, counted from the front left corner of the room.</summary>
    public static Vector3 FloorPoint(this Game game, float x, float z) => new(-3.5f + x * 0.25f + 0.125f, 0, -3 + z * 0.25f + 0.125f);

    /// <summary>Takes the piece by its middle and lets go over a point of the room.</summary>
    public static void DragPiece(this Game game, Building piece, Vector3 to)
    {
        game.Press(game.PointOf(piece.GetCurGoWroldPosition() + Vector3.UnitY * 0.3f));
        game.MoveTo(game.PointOf(to), 12);
        game.Release();
    }
}

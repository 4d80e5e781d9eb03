using Module;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

public class RoomEditorJourneys
{
    private const string Editor = "BuildingRoomEditorUI", ChooseHead = "BuildingRoomChooseActionHead", MoveHead = "BuildingRoomMoveHead";
    private const string Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const string Tabs = "shownode/normal/BottomRight/pos/buildingeditornode/choosetab/";
    private const string SureBar = "shownode/normal/BottomCenter/specialSureNode";
    private const int Chair = 101, Armchair = 102, Table = 201, Stool = 103, FloorLamp = 401, Rug = 502, Wallpaper = 8, WallpaperGroup = 2, Stripes = 202;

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

    // Taken by its top, which from the editor's view above stands well before the floor under it, the table goes with the
    // finger: half a metre towards the open side, on the floor, rather than back onto the sofa or up onto the wall.
    [Fact]
    public Task A_short_drag_of_the_table_by_its_top_carries_it_as_far_as_the_finger_went_along_the_floor() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        var table = game.Piece(Table);
        var before = table.GetCurGoWroldPosition();
        game.Click(game.PointOf(before + Vector3.UnitY * 0.7f));
        game.Click(ChooseHead, "node/moveBtn");
        game.WaitForWindow(MoveHead);
        game.Play(0.5);
        var top = table.GetCurGoWroldPosition() + Vector3.UnitY * 0.7f;
        game.Press(game.PointOf(top));
        game.MoveTo(game.PointOf(top - new Vector3(0, 0, 0.5f)), 6);
        game.Release();
        game.Play(0.5);
        game.Screenshot("editor-table-short-drag");
        var after = table.GetCurGoWroldPosition();
        Assert.True(table.GetEditorOwnArea() == 1 && MathF.Abs(after.Y - before.Y) < 0.01f,
            $"A short drag put the table on area {table.GetEditorOwnArea()}, at {after}.");
        Assert.True(MathF.Abs(after.X - before.X) < 0.2f && MathF.Abs(after.Z - (before.Z - 0.5f)) < 0.2f,
            $"The table, dragged by its top half a metre from {before} towards the open side, went to {after}.");
    });

    // The table dragged beside the round rug, with nothing drawn between them, does not fit, since its square takes a corner of
    // the rug's; the rug's square shows red with it, so that the owner sees what is in the way, and no other piece's does.
    [Fact]
    public Task A_piece_that_does_not_fit_shows_the_footprint_in_its_way_in_red() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        var (table, rug) = (game.Piece(Table), game.Piece(Rug));
        game.Click(game.PointOf(table.GetCurGoWroldPosition() + Vector3.UnitY * 0.7f));
        game.Click(ChooseHead, "node/moveBtn");
        game.WaitForWindow(MoveHead);
        game.DragPiece(table, game.FloorPoint(9.5f, 17.5f) - new Vector3(0.06f, 0, 0.06f), 0.7f);
        game.Play(0.5);
        game.Screenshot("editor-table-by-the-rug");
        var tile = table.GetEditorCurTilePos();
        Assert.True((tile.p_posx, tile.p_posy) == (8, 16), $"The table went to {tile.p_posx}, {tile.p_posy}.");
        Assert.False(Global.buildingRoomCityMgr.GetIsCanFinishMove());
        var shownRed = Global.buildingRoomCityMgr.GetAllBuildings().Where(piece => piece != table && ShowsRed(piece)).Select(piece => piece.GetBuildingData().p_type);
        Assert.Equal([Rug], shownRed);

        game.DragPiece(table, game.FloorPoint(9.5f, 6.5f) - new Vector3(0.06f, 0, 0.06f), 0.7f);
        game.Play(0.5);
        Assert.True(Global.buildingRoomCityMgr.GetIsCanFinishMove());
        Assert.False(ShowsRed(rug), "The rug's square stayed red once the table stood clear of it.");
    });

    /// <summary>Whether the piece's footprint grid, beside its model under the piece's turned node, shows in red.</summary>
    private static bool ShowsRed(Building piece) =>
        piece.p_buildingModel!.p_ModelObject.Parent!.Parent!.FindDescendant("Grid") is { ActiveInTree: true } grid
            && grid.Get<Renderer>()!.Materials[0]!.GetColor("_TintColor") is { R: > 0.9f, G: < 0.1f };

    // From the editor's view above the room, nothing of the porch before its open side shows: below the room's front edge
    // lies what surrounds the room, not a second floor; back in the room the porch is there again.
    [Fact]
    public Task In_Decorate_no_second_floor_shows_before_the_room() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        game.Screenshot("editor-before-the-room");
        var camera = CameraManager.Instance.GetWorldCamera();
        var drawn = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).Where(renderer => renderer.Node.ActiveInTree).ToList();
        // Points of the porch's floor, between the room's front edge and the camera.
        var porch = (from x in new[] { -2.5f, 0, 2.5f } from z in new[] { -3.6f, -4.5f } select new Vector3(x, 0, z))
            .Where(point => camera.WorldToViewport(point) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }).ToList();
        Assert.NotEmpty(porch);
        var shown = porch.Where(point => drawn.Any(renderer => renderer.Bounds.Contains(point) && renderer.Node.Name.Contains("loor", StringComparison.Ordinal))).ToList();
        Assert.True(shown.Count == 0, $"A floor shows before the room at {string.Join(", ", shown)}.");

        game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
        game.WaitUntilGone(Editor);
        Assert.Contains(Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()), renderer => renderer.Bounds.Contains(new Vector3(0, -0.01f, -4.5f)));
    });

    // The owner stands before the floor lamp, as one whom the game has put out of a piece set down on him; from the editor's
    // view he fades, so that the lamp behind him shows, and comes back once the editor closes.
    [Fact]
    public Task In_Decorate_the_owner_fades_so_that_he_hides_no_piece_and_shows_again_afterwards() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var lamp = game.Piece(FloorLamp);
        game.WalkTo(lamp.GetCurGoWroldPosition() + new Vector3(0, 0, -0.7f));
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        var view = CameraManager.Instance.GetWorldCamera().Node.Get<Purrlieu.Engine.Rendering.ClearView>()!;
        var owner = game.Me.p_Model!.p_ModelObject!.GetAllBelow<Renderer>();
        game.WaitFor(() => owner.All(part => view.ShareShown(part) < 0.5f), TimeSpan.FromSeconds(10), "the owner to fade");
        game.Screenshot("editor-owner-before-lamp");

        game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
        game.WaitUntilGone(Editor);
        game.WaitFor(() => owner.All(part => view.ShareShown(part) == 1), TimeSpan.FromSeconds(10), "the owner to show again");
    });

    [Fact]
    public Task A_bought_stool_is_dyed_stored_dragged_out_and_sold_and_the_gold_follows() => Journey.Run(Start.InTown, game =>
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        var gold = Gold();

        game.Click(Editor, Tabs + "tab1/chooseBtn");
        game.ClickCell<BuildingEditorChooseTypeCell>("choosetypenode", 1);
        game.ClickCell<BuildingEditorConstructCell>("constructnode", Stool);
        var stool = game.WaitFor(() => Global.buildingRoomCityMgr.GetCreateNewBuilding());
        game.WaitForWindow(MoveHead);
        game.Screenshot("stool-previewed");
        game.Click(MoveHead, "node/sureBtn");
        game.WaitFor(() => Global.buildingRoomCityMgr.GetCreateNewBuilding() == null && stool.GetBuildingData().p_buildingid != 0);
        game.WaitFor(() => Gold() == gold - 30);
        Assert.Contains(stool, Global.buildingRoomCityMgr.GetAllBuildings());

        // The new stool stands beside the player, where the shop's list covers it until it is folded away.
        game.ClickText("Hide");
        game.Click(game.PointOf(SeatOf(stool)));
        game.Click(ChooseHead, "node/changeBtn");
        game.Play(0.6f);
        var red = game.WaitFor(() => game.Node(ChooseHead, "node/choosecolor/choosepanel/content").GetAllBelow<FurChooseColorCell>()
            .Find(cell => Equals(cell.GetDataId(), 14)));
        game.Screenshot("stool-colours");
        game.Click(red.Node.Child("bgsp"));
        game.WaitFor(() => stool.GetBuildingData().GetBuildingColorId() == 14);

        game.Click(ChooseHead, "node/moveBtn");
        game.Click(MoveHead, "node/storageBtn");
        game.WaitFor(() => game.Sees(Editor, "shownode/storagenode") && !stool.GetCurGoWroldPosition().Equals(default) && stool.GetIsBeStorage());
        game.Screenshot("stool-stored");

        // The button lets the press through to the editor's touch area, which takes the piece out.
        game.Press(game.Node(Editor, "shownode/storagenode/BottomRight/pos/chooseBtn").Get<HitBox>()!.ScreenCenter);
        game.MoveTo(game.PointOf(game.FloorPoint(18, 8)), 12);
        game.Release();
        Assert.False(stool.GetIsBeStorage());
        game.Screenshot("stool-dragged-out");
        game.Click(MoveHead, "node/sureBtn");
        game.WaitFor(() => stool.GetBuildingData().p_posanddir.p_pos.GetIsEquip(stool.GetEditorCurTilePos())
            && Math.Abs(stool.GetBuildingData().p_posanddir.p_pos.p_posx - 18) <= 1);

        game.Click(game.PointOf(SeatOf(stool)));
        game.Click(ChooseHead, "node/sellBtn");
        game.Click(WndNameDefine.COMMON_DIALOG, "actionnode/shownode/Bottom/BtnOK");
        game.WaitFor(() => !Global.buildingRoomCityMgr.GetAllBuildings().Contains(stool));
        game.WaitFor(() => Gold() == gold);
        game.Screenshot("stool-sold");
    });

    [Fact]
    public Task A_wallpaper_is_tried_dropped_and_bought_and_dragging_the_floor_moves_no_piece_and_keeps_the_whole_room_in_view() => Journey.Run(Start.InTown, game =>
    {
        game.EnterOwnRoom();
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        var gold = Gold();
        var walls = SceneManager.Instance.p_root!.FindDescendant("walls")!.Get<MeshRenderer>()!;
        var plain = walls.Materials[0];

        game.Click(Editor, Tabs + "tab2/chooseBtn");
        game.ClickCell<BuildingEditorChooseTypeCell>("choosetypenode", Wallpaper);
        game.ClickCell<BuildingEditorChooseGroupCell>("choosegroupnode", WallpaperGroup);
        game.ClickCell<BuildingEditorConstructCell>("constructnode", Stripes);
        game.WaitFor(() => walls.Materials[0] != plain && game.Sees(Editor, SureBar));
        game.Screenshot("wallpaper-tried");

        game.Click(Editor, SureBar + "/quitBtn");
        game.WaitFor(() => walls.Materials[0] == plain && !game.Sees(Editor, SureBar));
        game.Screenshot("wallpaper-dropped");

        game.ClickCell<BuildingEditorConstructCell>("constructnode", Stripes);
        game.Click(Editor, SureBar + "/sureBtn");
        game.WaitFor(() => Global.buildingRoomMgr.GetRoomData(1)?.GetSpecialIds().Exists(pair => pair.value == Stripes) == true);
        game.WaitFor(() => Gold() == gold - 150 && walls.Materials[0] != plain && !game.Sees(Editor, SureBar));
        game.Screenshot("wallpaper-bought");

        game.Click(Editor, Tabs + "tab4/chooseBtn");
        game.WaitUntilGone(Editor, "shownode/normal/BottomLeft/bottomleftpos/hidenode");
        var camera = CameraManager.Instance.GetWorldCamera().Node;
        var (view, places) = ((camera.Position, camera.Forward), Global.buildingRoomCityMgr.GetAllBuildings().Select(piece => piece.GetCurGoWroldPosition()).ToList());
        game.Drag(game.PointOf(game.FloorPoint(24, 5)), game.PointOf(game.FloorPoint(12, 5)));
        game.Play(1);
        Assert.Equal(view, (camera.Position, camera.Forward));
        Assert.Equal(places, Global.buildingRoomCityMgr.GetAllBuildings().Select(piece => piece.GetCurGoWroldPosition()));
        game.Screenshot("camera-kept-in-editor");
    });

    [Fact]
    public Task The_player_sits_on_the_chair_and_switches_the_lamp_on_and_a_moved_lamp_stays_after_a_restart() => Journey.Direct(Start.InTown, async stage =>
    {
        await stage.Play(game =>
        {
            game.EnterOwnRoom();
            var chair = game.Piece(Chair);
            game.WalkTo(chair.GetCurGoWroldPosition() + chair.p_buildingModel!.p_ModelObject.Right * 0.5f);
            var seat = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBuildingInterActiveHeadUI>(), "the chair's button");
            game.Play(0.3);
            game.Click(seat.Node.Find("node/bgsp")!);
            game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to sit");
            game.Play(0.5);
            game.Screenshot("sitting-at-home");
            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);

            var lamp = game.Piece(FloorLamp);
            var on = lamp.p_buildingModel!.p_ModelObject.FindDescendant("bulb_on")!;
            // Paths do not know the furniture, so the way goes round the table.
            game.WalkTo(new Vector3(-2.75f, 0, -0.5f));
            game.WalkTo(new Vector3(1, 0, -0.5f));
            game.WalkTo(lamp.GetCurGoWroldPosition() + new Vector3(-0.2f, 0, -0.6f));
            var button = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldSceneStateHeadUI>(), "the lamp's switch");
            Assert.False(on.ActiveInTree);
            game.Click(button.Node.Find("node/bgsp")!);
            game.WaitFor(() => on.ActiveInTree, "the lamp to come on");
            game.Screenshot("lamp-on");

            game.Click("MainUI", Decorate);
            game.WaitForWindow(Editor);
            game.Click(game.PointOf(lamp.GetCurGoWroldPosition() + Vector3.UnitY * 1.2f));
            game.Click(ChooseHead, "node/moveBtn");
            // A little short of the tile's middle, so that the lamp lands on that tile and not on a neighbour.
            game.DragPiece(lamp, game.FloorPoint(25, 7) - new Vector3(0.06f, 0, 0.06f), 1.2f);
            game.Click(MoveHead, "node/sureBtn");
            game.WaitFor(() => lamp.GetBuildingData().p_posanddir.GetIsEqual(MovedLamp));
        });

        await stage.RestartSandbox();
        await stage.Play(game =>
        {
            game.EnterOwnRoom();
            Assert.True(game.Piece(FloorLamp).GetBuildingData().p_posanddir.GetIsEqual(MovedLamp));
            game.Screenshot("lamp-after-restart");
        });
    });

    private static BuildingPosAndDir MovedLamp => new(1, 25, 7, 1);

    [Fact]
    public Task A_new_piece_comes_down_on_free_floor_in_view_and_one_chosen_at_the_front_keeps_its_buttons_within_reach() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            game.Click("MainUI", Decorate);
            game.WaitForWindow(Editor);

            var armchair = game.TakeFromTheShop(Armchair);
            game.Screenshot("editor-new-piece");

            // Neither on the player's feet nor behind the player from the camera, but where the view shows it.
            var (feet, middle) = (WorldObjectManager.Instance.MainPlayer!.GetLocation(), armchair.GetCurGoWroldPosition());
            Assert.True(Vector2.Distance(new(feet.X, feet.Z), new(middle.X, middle.Z)) > 0.6f, $"The new armchair at {middle} stands on the player's feet at {feet}");
            var (foot, head) = (game.PointOf(feet), game.PointOf(feet + (Vector3.UnitY * 1.5f)));
            var body = Rect.FromCenter((foot + head) / 2, new Vector2(MathF.Abs(head.Y - foot.Y) / 2, MathF.Abs(head.Y - foot.Y)));
            Assert.False(body.Contains(game.PointOf(middle + (Vector3.UnitY * 0.3f))), "The player stands before the new armchair");
            Assert.True(new Rect(0, 0, Screen.Width, Screen.Height).Contains(game.PointOf(armchair.GetCurGoWroldPosition())), "The new armchair is out of view");

            // Set down in the front corner of the room, it stands at the edge of the view: its buttons stay within it.
            game.DragPiece(armchair, game.FloorPoint(5, 1));
            game.Click(MoveHead, "node/sureBtn");
            game.WaitFor(() => Global.buildingRoomCityMgr.GetCreateNewBuilding() == null && armchair.GetBuildingData().p_buildingid != 0);
            game.WaitUntilGone(MoveHead);
            game.ClickText("Hide");
            game.Play(1);
            game.Click(game.PointOf(armchair.GetCurGoWroldPosition() + Vector3.UnitY * 0.3f));
            game.WaitForWindow(ChooseHead);
            game.Play(0.5);
            game.Screenshot("editor-front-piece-chosen");
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            foreach (var button in new[] { "node/sellBtn", "node/moveBtn", "node/changeBtn" })
            {
                var (node, box) = (game.Node(ChooseHead, button), Game.ScreenBox(game.Node(ChooseHead, button)));
                Assert.True(Game.Reaches(node) && screen.Contains(box.Min) && screen.Contains(box.Max), $"{button} at {box} is cut off by the screen's edge");
            }
        });

    // The middle of a stool's seat: between its legs the floor is drawn, and a tap there takes no piece.
    private static Vector3 SeatOf(Building stool) =>
        stool.GetCurGoWroldPosition() with { Y = stool.p_buildingModel!.p_ModelObject.GetAllBelow<Renderer>().Max(look => look.Bounds.Max.Y) - 0.02f };

    private static long Gold() => MainCharManager.Instance.getAttrValueInt64(ATTR_SELF_GOLD);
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

    /// <summary>Walks out over the doormat, which leads to the street, and comes back in by the house's own way.</summary>
    public static void WalkOutAndBackIn(this Game game)
    {
        game.WalkTo(new Vector3(0, 0, -1.8f));
        game.Travel(() => game.WalkUntil(new Vector2(0, -1), () => !Global.buildingRoomCityMgr.P_IsInBuildingScene));
        game.WaitFor(() => HouseCityManager.Instance.P_IsHouseRoomFin);
        game.EnterOwnRoom();
    }

    public static Building Piece(this Game game, int type) =>
        game.WaitFor(() => Global.buildingRoomCityMgr.GetAllBuildings().Find(piece => piece.GetBuildingData().p_type == type));

    /// <summary>The middle of a floor tile, counted from the front left corner of the room.</summary>
    public static Vector3 FloorPoint(this Game game, float x, float z) => new(-3.5f + x * 0.25f + 0.125f, 0, -3 + z * 0.25f + 0.125f);

    /// <summary>Picks a floor piece in the editor's shop and waits until it stands in the room, to be set down.</summary>
    public static Building TakeFromTheShop(this Game game, int type)
    {
        game.Click("BuildingRoomEditorUI", "shownode/normal/BottomRight/pos/buildingeditornode/choosetab/tab1/chooseBtn");
        game.ClickCell<BuildingEditorChooseTypeCell>("choosetypenode", 1);
        game.ClickCell<BuildingEditorConstructCell>("constructnode", type);
        var piece = game.WaitFor(() => Global.buildingRoomCityMgr.GetCreateNewBuilding());
        game.WaitForWindow("BuildingRoomMoveHead");
        game.Play(0.5);
        return piece;
    }

    /// <summary>Clicks the cell of a row in one of the editor's lists.</summary>
    public static void ClickCell<TCell>(this Game game, string list, int id) where TCell : QeBaseCell
    {
        var cell = game.WaitFor(() => game.Node("BuildingRoomEditorUI", $"shownode/normal/BottomLeft/bottomleftpos/hidenode/{list}/contentview/content")
            .GetAllBelow<TCell>().Find(cell => Equals(cell.GetDataId(), id)));
        game.Click(cell.Node.Child("chooseBtn"));
    }

    /// <summary>
    /// Takes the piece over its middle and lets go where the point taken stands once the piece stands at a point of the room,
    /// since the piece goes with the point of it under the finger.
    /// </summary>
    public static void DragPiece(this Game game, Building piece, Vector3 to, float height = 0.3f)
    {
        var middle = piece.GetCurGoWroldPosition();
        var from = game.PointOf(middle + Vector3.UnitY * height);
        var ray = CameraManager.Instance.GetWorldCamera().ScreenRay(from);
        // Where nothing of it is drawn under the finger, the point of the floor under it.
        var taken = piece.DrawnAlong(ray) is { } distance ? ray.At(distance) : ray.At(-ray.Origin.Y / ray.Direction.Y);
        game.Press(from);
        game.MoveTo(game.PointOf(to + taken - middle), 12);
        game.Release();
    }
}

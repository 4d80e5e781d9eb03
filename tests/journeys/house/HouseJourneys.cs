/*
 * Plays the game's own client against the sandbox and checks that what the managers under Global
 * hold follows what the server decides. A request is sent through a manager, and WaitFor or
 * WaitForText then holds the test until the answer shows in the client's state or on screen. The
 * first journey changes houses and garden, restarts the sandbox and looks again in a second
 * session; the other goes in and out of the player's room. Steps build on one another, as with the
 * current house, which decides what may be sold, so their order matters.
 */
using System.Numerics;
using Purrlieu.Engine.Navigation;
using Module;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The player's houses and garden as the server keeps them: bought, painted, named, switched, sold, locked, sown and harvested.</summary>
public class HouseJourneys
{
    private const string Dialog = WndNameDefine.COMMON_DIALOG, Buttons = "actionnode/shownode/Bottom/";
    /// <summary>
    /// Townhouse is the kind of house one buys, TownhouseModel the model loaded for it. Seed is an
    /// item type, while Carrot and CarrotCrop are kinds of item: what is sown and what is reaped.
    /// </summary>
    private const int Cottage = 1, Townhouse = 2, TownhouseModel = 4002, Sky = 5, Carrot = 400201, CarrotCrop = 200001, Seed = 4, RoundTable = 201;

    [Fact]
    public Task Houses_and_the_garden_are_kept_as_left_across_a_restart_of_the_sandbox() => Journey.Direct(Start.InTown.WithResidents(1), async stage =>
    {
        await stage.Play(game =>
        {
            var houses = Global.houseMgr;
            var first = Assert.Single(houses.GetAllHouse());
            Assert.Equal((first.p_houseid, Cottage, false), (houses.GetCurOwnHouseId(), (int)first.p_protoid, houses.GetHouseIsLocked()));
            // Read before buying, so that the price of 800 can be checked as a difference,
            // whatever the player starts with.
            var gold = MainCharManager.Instance.getAttrValueInt32(ATTR_SELF_GOLD);

            houses.send_house_buy_c2s(Townhouse);
            game.WaitFor(() => houses.GetAllHouse().Count == 2);
            Assert.Equal(gold - 800, MainCharManager.Instance.getAttrValueInt32(ATTR_SELF_GOLD));
            // The new house comes after the first in the list. The waits below read this same
            // object, so they count on the manager updating it in place.
            var second = houses.GetAllHouse()[1];
            houses.send_house_owned_change_colors_c2s(second.p_houseid, 2, Sky);
            houses.send_house_owned_change_name_c2s(second.p_houseid, "Sea View");
            // Colour and name are two requests, so the wait is for both.
            game.WaitFor(() => second.p_name == "Sea View" && second.GetHousePartColorId(2) == Sky);
            // Moving in decides both sales below: the house lived in is refused, and the first one
            // becomes free to go.
            houses.send_house_change_cur_house_c2s(second.p_houseid);
            game.WaitFor(() => houses.GetCurOwnHouseId() == second.p_houseid);

            // The refusal is part of the journey, so it is allowed before the request that brings
            // it.
            game.AllowError("Error_116106");
            houses.send_house_query_sell_price_c2s(second.p_houseid);
            game.WaitForText("Sell Sea View for 400 gold?");
            game.Screenshot("house-sell-dialog");
            // The query only brings up the price; it is this click that tries to sell.
            game.Click(Dialog, Buttons + "BtnOK");
            game.WaitForText("Move into another house before selling this one.");
            houses.send_house_query_sell_price_c2s(first.p_houseid);
            game.WaitForText($"Sell {first.p_name} for 0 gold?");
            game.Click(Dialog, Buttons + "BtnOK");
            game.WaitFor(() => houses.GetAllHouse().Count == 1);
            houses.send_house_lock_door_c2s();
            game.WaitForText("Your door is locked.");
            Assert.True(houses.GetHouseIsLocked());

            var garden = Global.plantMgr;
            // Sowing names a plot and a slot of the bag, not a kind of seed.
            garden.send_planting_sow_c2s(1, SeedSlot());
            game.WaitFor(() => garden.GetGridVo(1) != null);
            var plot = garden.GetGridVo(1)!;
            var left = plot.GetLeftTime();
            garden.send_planting_water_c2s(1);
            game.WaitFor(() => plot.GetHadWaterTimes() == 1);
            // Watering takes a minute off, with a second's play either way: with 600 seconds left,
            // 539 to 541 pass.
            Assert.InRange(plot.GetLeftTime(), left - 61, left - 59);
            garden.send_planting_unlock_c2s(3);
            game.WaitForText("A new plot is ready for seeds.");
            Assert.Equal((true, 2), (garden.GetIsUnLock(3), garden.GetTotayLeftUnLockTimes()));
            game.Screenshot("town-after-gardening");
            // Skips the time left before watering, about a minute more than is still needed, so
            // the crop is surely due.
            game.Skip(TimeSpan.FromSeconds(left));
            game.WaitFor(() => plot.GetIsRipe());

            var crops = CountOf(CarrotCrop);
            garden.send_planting_harvest_c2s(1);
            // Plot and bag are both awaited: the plot must empty and four carrots must arrive.
            game.WaitFor(() => garden.GetGridVo(1) == null && CountOf(CarrotCrop) == crops + 4);
            // Sown in another plot and left alone, to be found there after the restart.
            garden.send_planting_sow_c2s(2, SeedSlot());
            game.WaitFor(() => garden.GetGridVo(2) != null);

            // The one resident of this stage is the neighbour, who may not be in view at once.
            var neighbour = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault()).Id;
            gold = MainCharManager.Instance.getAttrValueInt32(ATTR_SELF_GOLD);
            garden.send_planting_help_c2s(neighbour, 1);
            game.WaitForText("You helped your neighbour's crop along.");
            game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(ATTR_SELF_GOLD) == gold + 10);
            crops = CountOf(CarrotCrop);
            garden.send_planting_steal_c2s(neighbour, 2);
            game.WaitFor(() => CountOf(CarrotCrop) == crops + 1);
            // The first theft took its one carrot; the second, from the same plot, has to be
            // refused.
            game.AllowError("Error_152110");
            garden.send_planting_steal_c2s(neighbour, 2);
            game.WaitForText("Someone has got there first.");
        });

        await stage.RestartSandbox();

        await stage.Play(game =>
        {
            // Only the house bought is left, and its name, colour and lock must come from what the
            // sandbox kept.
            var house = Assert.Single(Global.houseMgr.GetAllHouse());
            Assert.Equal(("Sea View", Sky, true), (house.p_name, house.GetHousePartColorId(2), Global.houseMgr.GetHouseIsLocked()));
            Assert.Equal(house.p_houseid, Global.houseMgr.GetCurOwnHouseId());
            Assert.NotNull(Global.plantMgr.GetGridVo(2));
            Assert.True(Global.plantMgr.GetIsUnLock(3));
            game.Screenshot("town-after-restart");

            var mine = game.ToOwnHouse();
            // Waits for the model too, since the street can stand before the house is loaded in
            // its bought shape.
            game.WaitFor(() => mine.IsFinishedLoad && mine.GetLoadedModelResId() == TownhouseModel);
            Assert.Equal(("Sea View", Sky), (mine.GetHouseData().GetHouseName(), mine.GetHouseData().GetHousePartColorId(2)));
            Assert.NotNull(mine.GetHouseData().GetPlantingGrid(2));
            game.Screenshot("street-after-restart");
        });
    });

    [Fact]
    public Task The_player_walks_into_the_own_room_finds_it_furnished_and_leaves_for_the_street() => Journey.Run(Start.InTown, game =>
    {
        var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
        var room = Global.buildingRoomMgr;
        Assert.True(room.GetIsInSelfRoom());
        // A new player's room holds nine pieces; a change to the starter furniture changes this
        // number.
        Assert.Equal((me, 9), (room.GetOwnRoleId(), room.GetAllBuildings().Count));
        Assert.True(Global.buildingRoomCityMgr.P_IsInBuildingScene);
        game.Screenshot("own-room-entered");

        // From before the round table to behind it, the way leads round it, as near as the chair and the sofa let one come.
        var table = Global.buildingRoomCityMgr.GetAllBuildings().Single(piece => piece.GetBuildingData().p_type == RoundTable);
        var middle = table.p_buildingModel!.p_ModelObject.Position with { Y = 0 };
        var (before, behind) = (middle - new Vector3(0, 0, 1.3f), middle + new Vector3(0, 0, 1.3f));
        var way = new NavPath();
        // A straight way has just its two ends, so more than two corners mean that it bends round
        // the table. Asked again until such a way is found.
        game.WaitFor(() => way.Find(before, behind) && way.Corners.Count > 2, "a way round the table");
        game.WalkTo(before);
        game.WalkTo(behind);
        // Measured to the way's last corner, not to the point asked for, which furniture may keep
        // out of reach.
        Assert.True(Vector3.Distance(game.Me.GetLocation() with { Y = 0 }, way.Corners[^1].Point with { Y = 0 }) < 0.5f);

        game.Travel(Global.houseMgr.send_house_out_of_house_c2s);
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
        Assert.False(room.GetIsInBuildingRoom() || Global.buildingRoomCityMgr.P_IsInBuildingScene);
        Assert.Contains(Global.houseMgr.GetAllHouseDatas(), house => house.GetIsSelfHouse());
        game.Screenshot("street-after-leaving-the-room");
    });

    /// <summary>
    /// The slot of the first stack of carrot seeds, looked up afresh for each sowing. Throws if the
    /// bag has none.
    /// </summary>
    private static int SeedSlot() => ItemManager.Instance.getItemListByType(Seed)
        .First(item => item.getValueInt32(ItemAttrKey.ITEM_ATTR_PROTO) == Carrot).getValueInt32(ItemAttrKey.ITEM_ATTR_SLOT);

    /// <summary>
    /// Adds up all stacks of one kind among the items of type 2, and gives 0 if there are none, so
    /// callers compare counts from before and after.
    /// </summary>
    private static int CountOf(int protoId) =>
        ItemManager.Instance.getItemListByType(2).Where(item => item.getValueInt32(ItemAttrKey.ITEM_ATTR_PROTO) == protoId)
            .Sum(item => item.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT));
}

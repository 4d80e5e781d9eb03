/*
 * Plays the street of houses from a start in town: arriving and entering the own house, buying and
 * selling one, painting a roof, meeting a locked door, and losing the last house. Steps act on the
 * game through the journey's helper, by walking, clicking cells and typing, then wait on the state
 * of the global managers or the text of a window before going on, since moves, purchases and model
 * loads take time to show. Spots near a house are given relative to its plot through OnPlot.
 * Screenshots are taken once the awaited state is reached.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>The street of houses as a player walks it: the houses in their colours with their signs, doors and gardens.</summary>
public class StreetJourneys
{
    /// <summary>
    /// The first argument of the clicks and text lookups on each window; the choosing window is
    /// also opened by this name directly.
    /// </summary>
    private const string Choose = WndNameDefine.HOUSE_CHOOSE_WND, Buy = WndNameDefine.HOUSE_BUY_WND, Rename = WndNameDefine.HOUSE_CHANGEHOUSE_NAME_WND;
    /// <summary>
    /// Info ends in a slash, so the paths of its children are appended to it without another.
    /// </summary>
    private const string Head = "HouseBuildingHead", Info = "rightmiddle/infopos/housenode/";
    /// <summary>
    /// Each is a spot in its own scene, the first in town and the second in the street; moving onto
    /// it leads to the other scene.
    /// </summary>
    private static readonly Vector3 TownGateway = new(48.9f, 0, 28), StreetGateway = new(-45.6f, 0, 0);
    /// <summary>
    /// These are ids of different kinds, so equal numbers are not interchangeable: 2 is at once a
    /// house to buy, a part to paint and a neighbour's building. TownhouseModel is the model that
    /// the building loads for Townhouse.
    /// </summary>
    private const int Townhouse = 2, TownhouseModel = 4002, Roof = 2, Honey = 6, Sky = 5, ShyNeighbour = 2;

    [Fact]
    public Task The_street_is_reached_from_town_and_its_houses_stand_in_colour_with_signs_and_doors_that_open() =>
        Journey.Run(Start.InTown.WithResidents(2), game =>
        {
            game.Travel(() => game.Me.procMove(TownGateway, _ => { }));
            // The street's manager is read only after loading ends.
            game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
            var street = Global.housecityMgr;
            Assert.True(street.P_IsHouseRoomFin);
            var mine = game.WaitFor(() => street.GetSelfBuilding());
            // The player's own house and those of the two residents.
            Assert.Equal(3, Global.houseMgr.GetAllHouseDatas().Count);
            game.Screenshot("street-arrival");

            // Found once and kept, so the wait below reads the same node as it turns; the absolute
            // value accepts a swing either way.
            var door = mine.p_buildingModel!.p_ModelObject.FindDescendant("door")!;
            game.WalkTo(game.OnPlot(mine, new(-3.3f, 0, 2.2f)));
            game.WaitFor(() => MathF.Abs(door.LocalRotation.Y) > 0.6f, "the door to open");
            game.Screenshot("street-own-door-open");

            game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(1)));
            game.WaitFor(() => game.Sees("HouseSelfPlantingHead", "node"), "the plots' heads");
            game.Screenshot("street-own-garden");

            // A smaller z on the plot lies nearer the house: at 2.2 the door opens, and at 0.3 the
            // player goes through it into the room.
            game.Travel(() => game.Me.procMove(game.OnPlot(mine, new(-3.3f, 0, 0.3f)), _ => { }));
            game.WaitFor(() => Global.buildingRoomMgr.GetIsInSelfRoom() && !LoadingManager.Instance.isInSceneLoading());
        });

    [Fact]
    public Task At_the_own_house_another_is_bought_previewed_painted_named_moved_into_and_the_old_one_sold() =>
        Journey.Run(Start.InTown.WithResidents(2), game =>
        {
            var houses = Global.houseMgr;
            // Kept to tell the new house from this one by reference, and to find its cell and name
            // again when it is sold.
            var old = Assert.Single(houses.GetAllHouse());
            var mine = game.ToOwnHouse();
            game.WalkTo(game.OnPlot(mine, new(-3.3f, 0, 3.4f)));
            game.Click(Head, "node/selfaction/actionnode/actionBtn");
            game.Click(Head, "node/selfaction/chooseactionnode/changeroomBtn");
            var choose = game.WaitForWindow(Choose);
            game.WaitFor(() => game.Text(Choose, Info + "nameinfo/nameLb") == old.p_name);
            game.Play(0.5);
            game.Screenshot("house-choose");

            // The cell with key 0 holds the button for adding a house; owned houses have cells
            // keyed by their house id, as when the old one is picked below.
            game.Click(game.Cell<HouseChooseCell>(choose, 0L).Node.Child("addnode/getBtn"));
            var buy = game.WaitForWindow(Buy);
            game.Click(game.Cell<HouseBuyCell>(buy, Townhouse).Node.Child("bgtex"));
            // The price appears for the picked house, so waiting for it ensures that the choice
            // has registered before the purchase is confirmed.
            game.WaitFor(() => game.Text(Buy, "actionnode/sureBtn/cost/costLb") == "800");
            game.Screenshot("house-buy");
            game.Click(Buy, "actionnode/sureBtn");
            game.WaitUntilGone(Buy);
            var bought = game.WaitFor(() => houses.GetAllHouse().Find(house => house != old));
            // The building in the street already wears the new model here, although the current
            // house changes only when the move is confirmed further down.
            game.WaitFor(() => mine.GetLoadedModelResId() == TownhouseModel && mine.IsFinishedLoad, "the preview of the new house");
            game.Screenshot("house-preview");

            // The part is picked first, then the colour that goes on it.
            game.Click(game.Cell<HouseChangeColorCell>(choose, Roof).Node.Child("bgsp"));
            game.Click(game.Cell<HouseChooseColorCell>(choose, Honey).Node.Child("bgsp"));
            game.WaitFor(() => bought.GetHousePartColorId(Roof) == Honey);
            game.Click(choose.Child(Info + "nameinfo/changenameBtn"));
            game.WaitForWindow(Rename);
            game.Type(Rename, "changeName/nameLb", "Sea View");
            game.Click(Rename, "action/sureBtn");
            game.WaitUntilGone(Rename);
            game.WaitFor(() => game.Text(Choose, Info + "nameinfo/nameLb") == "Sea View");
            game.Screenshot("house-painted-and-named");

            game.Click(Choose, Info + "bottominfo/actionnode/sureBtn");
            game.WaitFor(() => houses.GetCurOwnHouseId() == bought.p_houseid);
            // The window still shows the new house, so the old one is picked, and its name
            // awaited, before the sell button is pressed; otherwise the sale could fall on the
            // wrong house.
            game.Click(game.Cell<HouseChooseCell>(choose, old.p_houseid).Node.Child("housenode/bgsp"));
            game.WaitFor(() => game.Text(Choose, Info + "nameinfo/nameLb") == old.p_name);
            game.Click(Choose, Info + "bottominfo/actionnode/sellBtn");
            game.ClickText("OK");
            game.WaitFor(() => houses.GetAllHouse().Count == 1);
            game.WaitFor(() => game.Text(Choose, Info + "nameinfo/nameLb") == "Sea View");
            game.Click(Choose, "lefttop/closeBtn");
            game.WaitUntilGone(Choose);
            // With the window closed the townhouse must remain, now as the house lived in rather
            // than as a preview.
            game.WaitFor(() => mine.GetLoadedModelResId() == TownhouseModel && street().GetSelfBuilding()!.GetHouseData().GetHouseName() == "Sea View");

            game.Click(Head, "node/selfaction/actionnode/actionBtn");
            game.Click(Head, "node/selfaction/chooseactionnode/lockBtn");
            game.WaitForText("Your door is locked.");
            Assert.True(houses.GetHouseIsLocked());
            game.Screenshot("house-locked");

            static HouseCityManager street() => Global.housecityMgr;
        });

    // Of the picture left of the houses window, where the own house shows in its view, the share that must change when the
    // roof is painted another colour; and how much, in red, green and blue together, a point changes that counts.
    private const float RoofShare = 0.02f, Repainted = 0.3f, LeftOfTheWindow = 0.6f;

    [Fact]
    public Task The_new_roof_colour_of_the_own_cottage_shows_over_the_house_in_the_houses_window() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var cottage = Assert.Single(Global.houseMgr.GetAllHouse());
        var mine = game.ToOwnHouse();
        game.WalkTo(game.OnPlot(mine, new(-3.3f, 0, 3.4f)));
        game.Click(Head, "node/selfaction/actionnode/actionBtn");
        game.Click(Head, "node/selfaction/chooseactionnode/changeroomBtn");
        var choose = game.WaitForWindow(Choose);
        // The same pause precedes both pictures, so that movement still settling is less likely to
        // count as a change of colour.
        game.Play(1);
        var before = game.Screenshot("house-roof-before-painting");

        game.Click(game.Cell<HouseChangeColorCell>(choose, Roof).Node.Child("bgsp"));
        game.Click(game.Cell<HouseChooseColorCell>(choose, Sky).Node.Child("bgsp"));
        game.WaitFor(() => cottage.GetHousePartColorId(Roof) == Sky);
        game.Play(1);
        var after = game.Screenshot("house-roof-painted");

        var (width, changed) = ((int)(Screen.Width * LeftOfTheWindow), 0);
        // Every second point each way is compared, a quarter of them all.
        for (var x = 0; x < width; x += 2)
        {
            for (var y = 0; y < Screen.Height; y += 2)
            {
                var (one, two) = (before[x, y], after[x, y]);
                if (MathF.Abs(one.R - two.R) + MathF.Abs(one.G - two.G) + MathF.Abs(one.B - two.B) > Repainted)
                    changed++;
            }
        }

        // The factor 4 makes up for the points skipped. With a width of 600 and a height of 500,
        // 75000 points are compared; 1500 changed give 1500 * 4 / 300000 = 0.02, just enough to
        // pass.
        var share = changed * 4f / (width * Screen.Height);
        Assert.True(share >= RoofShare, $"Painting the roof another colour changed {share:P1} of the picture of the house.");
    });

    [Fact]
    public Task A_neighbour_who_has_locked_the_door_keeps_it_shut_and_lets_no_one_in() => Journey.Run(Start.InTown.WithResidents(2), game =>
    {
        game.ToOwnHouse();
        var shut = game.WaitFor(() => Global.housecityMgr.GetHouseBuilding(ShyNeighbour));
        Assert.False(shut.GetHouseData().GetIsSelfCanInHouse());
        var door = shut.p_buildingModel!.p_ModelObject.FindDescendant("door")!;

        // Up to the door and back again, so that a door that opened or a room that let the player
        // in would show in the checks below.
        game.WalkTo(game.OnPlot(shut, new(-3.3f, 0, 3.4f)));
        game.WalkTo(game.OnPlot(shut, new(-3.3f, 0, 0.5f)));
        game.WalkTo(game.OnPlot(shut, new(-3.3f, 0, 3.4f)));
        game.Screenshot("street-locked-neighbour");
        // Still in the street's scene, with the door unturned to three decimals: a turn of 0.0004
        // rounds to 0, one of 0.001 fails.
        Assert.Equal((10020, 0f), (Global.sceneMgr.SceneId, MathF.Round(door.LocalRotation.Y, 3)));
        // The scene id alone could still be the street's while a room was being loaded.
        Assert.False(LoadingManager.Instance.isInSceneLoading());

        game.Travel(() => game.Me.procMove(StreetGateway, _ => { }));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading() && Global.sceneMgr.SceneId == 10010);
    });

    [Fact]
    public Task When_the_last_house_is_taken_away_the_window_shows_none_and_the_street_its_own() => Journey.Run(Start.InTown, game =>
    {
        var houses = Global.houseMgr;
        var cottage = Assert.Single(houses.GetAllHouse());
        var mine = game.ToOwnHouse();
        // Window and purchase are started directly rather than by clicks, as only what follows the
        // removals is tested here.
        Global.popWndMgr.open(Choose);
        var choose = game.WaitForWindow(Choose);
        houses.send_house_buy_c2s(Townhouse);
        var bought = game.WaitFor(() => houses.GetAllHouse().Find(house => house != cottage));
        game.WaitFor(() => mine.GetLoadedModelResId() == TownhouseModel && mine.IsFinishedLoad, "the preview of the new house");

        // The cottage goes first, while the window previews the townhouse; waiting for the count
        // to reach 1 keeps the two removals apart.
        game.Sandbox.Push(game.Account, new kq_net.house_owned_delete_s2c(cottage.p_houseid));
        game.WaitFor(() => houses.GetAllHouse().Count == 1);
        game.Sandbox.Push(game.Account, new kq_net.house_owned_delete_s2c(bought.p_houseid));
        // The details are hidden and the building is back to the model its own house data names,
        // so no preview lingers.
        game.WaitFor(() => !choose.Child(Info).Active && mine.GetLoadedModelResId() == mine.GetHouseData().GetModelResId());
        game.Play(0.5);
        game.Screenshot("house-choose-none-left");
    });
}

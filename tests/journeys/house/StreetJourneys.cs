using System.Numerics;
using Module;

namespace Purrlieu.Journeys;

/// <summary>The street of houses as a player walks it: the houses in their colours with their signs, doors and gardens.</summary>
public class StreetJourneys
{
    private const string Places = MainScreenSteps.Corner + "NavNode/navtonode/";

    [Fact]
    public Task The_street_is_reached_from_town_and_its_houses_stand_in_colour_with_signs_and_doors_that_open() =>
        Journey.Run(Start.InTown.WithResidents(2), game =>
        {
            game.ClickMain(Places + "navBtn");
            game.Travel(() => game.ClickMain(Places + "infonode/normalnav/townRealBtn"));
            game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading());
            var street = Global.housecityMgr;
            Assert.True(street.P_IsHouseRoomFin);
            var mine = game.WaitFor(() => street.GetSelfBuilding());
            Assert.Equal(3, Global.houseMgr.GetAllHouseDatas().Count);
            game.Screenshot("street-arrival");

            var door = mine.p_buildingModel!.p_ModelObject.FindDescendant("door")!;
            game.WalkTo(game.OnPlot(mine, new(-3.3f, 0, 2.2f)));
            game.WaitFor(() => MathF.Abs(door.LocalRotation.Y) > 0.6f, "the door to open");
            game.Screenshot("street-own-door-open");

            game.WalkTo(game.OnPlot(mine, new(1.3f, 0, -1.3f)));
            game.WaitFor(() => game.Sees("HouseSelfPlantingHead", "node"), "the plots' heads");
            game.Screenshot("street-own-garden");
        });
}

using System.Numerics;
using Module;

namespace Purrlieu.Journeys;

/// <summary>Ways about the street of houses.</summary>
public static class StreetSteps
{
    private const string Places = MainScreenSteps.Corner + "NavNode/navtonode/";

    /// <summary>Where a garden's bed lies on its plot, by the bed's number.</summary>
    public static Vector3 Bed(int index) => new[]
    {
        new Vector3(1.3f, 0, -1.3f), new(3.1f, 0, -1.3f), new(4.9f, 0, -1.3f), new(1.3f, 0, -3.3f), new(3.1f, 0, -3.3f), new(4.9f, 0, -3.3f),
    }[index - 1];

    extension(Game game)
    {
        /// <summary>Goes from town to the street, by the own house, and waits until every house stands.</summary>
        public HouseBuilding ToOwnHouse()
        {
            game.ClickMain(Places + "navBtn");
            game.Travel(() => game.ClickMain(Places + "infonode/normalnav/homeBtn"));
            game.WaitFor(() => Global.housecityMgr.P_IsHouseRoomFin, "the street to be built");
            return game.WaitFor(() => Global.housecityMgr.GetSelfBuilding());
        }

        /// <summary>A point on a house's plot, given as the house sees it: its front faces +z and its garden lies at +x.</summary>
        public Vector3 OnPlot(HouseBuilding house, Vector3 local) =>
            Global.housecityMgr.GetBuildingPos(house.GetHouseIndex())!.ToWorldPoint(local);

        /// <summary>The button over the plot that the player stands on.</summary>
        public SceneObject PlotButton() => game.WaitFor(() => UIManager.Instance.mainUILayer.Child("MainUIHeadLayer").Children.FirstOrDefault(
            head => head.Name == "HouseSelfPlantingHead" && head.Find("node/actionnode") is { ActiveInTree: true }))!.Child("node/actionnode/bgsp");

        /// <summary>The shown cell of a list below a window that holds the item of that id.</summary>
        public T Cell<T>(SceneObject window, object id) where T : QeBaseCell => game.WaitFor(() =>
            window.GetAllBelow<T>().FirstOrDefault(cell => cell.Node.ActiveInTree && Equals(cell.GetDataId(), id)))!;
    }
}

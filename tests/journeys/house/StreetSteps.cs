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

    /// <summary>Where one stands to tend a bed of the front row: on the lawn before it, within reach of its button.</summary>
    public static Vector3 BeforeBed(int index) => Bed(index) + new Vector3(0, 0, 0.98f);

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

        /// <summary>Holds the stick towards where a point of the world shows on the screen, as a player steers towards what they see.</summary>
        /// <remarks>The view turns as the player walks, so the aim is taken again every quarter of a second.</remarks>
        public void PushStickTowards(Vector3 point, double seconds)
        {
            const double aimEvery = 0.25;
            for (var held = 0.0; held < seconds; held += aimEvery)
            {
                // At the height of the waist, which stays in view when the feet or the target's foot are below the screen.
                var (camera, waist) = (Global.cameraMgr.GetWorldCamera(), new Vector3(0, 0.8f, 0));
                var way = camera.WorldToScreen(point with { Y = game.Me.GetLocation().Y } + waist) - camera.WorldToScreen(game.Me.GetLocation() + waist);
                game.PushStick(float.RadiansToDegrees(MathF.Atan2(way.X, way.Y)), aimEvery);
            }
        }

        /// <summary>The shown cell of a list below a window that holds the item of that id.</summary>
        public T Cell<T>(SceneObject window, object id) where T : QeBaseCell => game.WaitFor(() =>
            window.GetAllBelow<T>().FirstOrDefault(cell => cell.Node.ActiveInTree && Equals(cell.GetDataId(), id)))!;
    }
}

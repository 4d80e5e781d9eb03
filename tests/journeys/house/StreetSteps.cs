using System.Numerics;
using Module;

namespace Purrlieu.Journeys;

/// <summary>Ways about the street of houses.</summary>
public static class StreetSteps
{
    extension(Game game)
    {
        /// <summary>A point on a house's plot, given as the house sees it: its front faces +z and its garden lies at +x.</summary>
        public Vector3 OnPlot(HouseBuilding house, Vector3 local) =>
            Global.housecityMgr.GetBuildingPos(house.GetHouseIndex())!.ToWorldPoint(local);
    }
}

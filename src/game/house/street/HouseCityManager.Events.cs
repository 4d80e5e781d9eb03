/*
 * Turns house, garden, camera and party events into calls on the houses of the street.
 * RegistEventHandler runs when the street is shown and UnRegistEventHandler when it is left, with
 * the handler ids kept in m_handlers in between. The handlers read their arguments by position and
 * look the house up by role id, by slot or as the player's own. These lookups search m_buildings,
 * so an update for a house that is still loading finds nothing and is dropped.
 */
using System.Globalization;

namespace Module;

// The house and garden events that keep the built street current.
public partial class HouseCityManager
{
    private void RegistEventHandler()
    {
        // Drops earlier registrations, so that showing the street again without leaving it does
        // not run each handler twice.
        UnRegistEventHandler();
        Listen(EventCenterType.HOUSE_ADD, OnHouseAdd);
        Listen(EventCenterType.HOUSE_DEL, OnHouseDel);
        Listen(EventCenterType.HOUSE_UPDATE, OnHouseUpdate);
        Listen(EventCenterType.HOUSE_EDITOR_CHANGE, OnHouseEditorChange);
        Listen(EventCenterType.HOUSE_OWN_COLOR_CHANGE, OnHouseOwnColorChange);
        Listen(EventCenterType.CAMERA_CHANGE, OnCameraChange);
        Listen(EventCenterType.SELF_BEHOLD_OR_INTER_CHANGE, UpdateSelfBeholdChange);
        Listen(EventCenterType.HOUSE_PG_ADD_UNLOCKINDEX, OnHousePgAddUnlock);
        Listen(EventCenterType.HOUSE_PG_ADD_OUTER, OnHousePgAddOuter);
        Listen(EventCenterType.HOUSE_PG_UPDATE_OUTER, OnHousePgUpdateOuter);
        Listen(EventCenterType.HOUSE_PG_DEL_OUTER, OnHousePgDelOuter);
        Listen(EventCenterType.PLANTING_UPDATE_GRID, OnPlantingGridUpdate);
        Listen(EventCenterType.HOUSE_UPDATE_PARTY, OnPartyTagUpdate);
    }

    private void UnRegistEventHandler()
    {
        foreach (var handler in m_handlers)
            Global.eventcenterMgr.unregister(handler);
        m_handlers.Clear();
    }

    /// <summary>
    /// The id that register returns is kept, because unregister needs it.
    /// </summary>
    private void Listen(EventCenterType type, ObserverListener listener) => m_handlers.Add(Global.eventcenterMgr.register(type, listener));

    /// <summary>
    /// Convert takes whichever number type the sender boxed, where a cast would need exactly a
    /// long.
    /// </summary>
    private static long RoleId(object[] args) => Convert.ToInt64(args[0], CultureInfo.InvariantCulture);

    /// <summary>
    /// A slot outside 0 to 255 throws here.
    /// </summary>
    private static byte Slot(object[] args) => Convert.ToByte(args[0], CultureInfo.InvariantCulture);

    private HouseBuilding? SelfBuilt()
    {
        foreach (var building in m_buildings.Values)
        {
            if (MainCharManager.Instance.getIsSelf(building.GetOwnRoleId()))
                return building;
        }

        return null;
    }

    private HouseBuilding? BuiltOf(long roleid)
    {
        foreach (var building in m_buildings.Values)
        {
            if (building.GetOwnRoleId() == roleid)
                return building;
        }

        return null;
    }

    private void OnHouseAdd(object[] args)
    {
        if (Global.houseMgr.GetHouseByRoleId(RoleId(args)) is { } record)
            CreateBuilding(record);
    }

    /// <summary>
    /// Reaches a house that is still loading too, since DelBuilding searches both dictionaries.
    /// </summary>
    private void OnHouseDel(object[] args) => DelBuilding(RoleId(args));

    private void OnHouseUpdate(object[] args) => BuiltOf(RoleId(args))?.OnHouseUpdate();

    /// <summary>
    /// An event with a HouseVo first starts or changes the preview; any other arguments end it.
    /// </summary>
    private void OnHouseEditorChange(object[] args) => SelfBuilt()?.SetEditorData(args is [HouseVo house, ..] ? house : null);

    private void OnHouseOwnColorChange(object[] args) => SelfBuilt()?.SetEditorColorChangeData();

    /// <summary>
    /// Does nothing unless m_aoiisopen is set, and then holds back quick repeats: after a run at
    /// time 100, calls at 100 and 101 are dropped and one at 102 runs.
    /// </summary>
    private void OnCameraChange(object[] args) => OnCameraOrMainPlayerPosChagne();

    private void UpdateSelfBeholdChange(object[] args)
    {
        GetSelfBuilding()?.OnSelfBeHoldChange();
        foreach (var building in m_buildings.Values)
            building.OnBeHoldChange();
    }

    /// <summary>
    /// The slot comes first and the plot's index second, also as a byte.
    /// </summary>
    private void OnHousePgAddUnlock(object[] args) => GetHouseBuilding(Slot(args))?.AddPgUnlock(Convert.ToByte(args[1], CultureInfo.InvariantCulture));

    private void OnHousePgAddOuter(object[] args) => GetHouseBuilding(Slot(args))?.AddPgOuter((planting_grid_outer)args[1]);

    private void OnHousePgUpdateOuter(object[] args) => GetHouseBuilding(Slot(args))?.UpdatePgOuter((planting_grid_outer)args[1]);

    private void OnHousePgDelOuter(object[] args) => GetHouseBuilding(Slot(args))?.DelPgOuter(Convert.ToByte(args[1], CultureInfo.InvariantCulture));

    /// <summary>
    /// This event names no slot; its plot goes to the player's own house.
    /// </summary>
    private void OnPlantingGridUpdate(object[] args) => GetSelfBuilding()?.OnSelfPlantingGridChange(((planting_grid)args[0]).index);

    private void OnPartyTagUpdate(object[] args) => GetHouseBuilding(Slot(args))?.OnPartyTagUpdate();
}

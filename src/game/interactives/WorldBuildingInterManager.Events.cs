/*
 * Connects the game's events to the controllers of interactive things on the map, which the
 * manager keeps in one list per kind. OnStartHandler registers the callbacks and OnLeaveWorld
 * removes them. Most callbacks read an id from the event's arguments and pass the news to the
 * controller with that id, or drop it if none is listed; the others tell whole lists.
 */
using System.Globalization;
using static AttrKeyDefine;

namespace Module;

// The world's events that concern interactives, each handed to the controller it names or to all of them.
public partial class WorldBuildingInterManager
{
    /// <summary>
    /// Handles of the registered events. The list also serves as the flag for being registered:
    /// empty means there is nothing to undo.
    /// </summary>
    private readonly List<int> m_handlers = [];

    /// <summary>Listens from the start of a map's tick until it is left.</summary>
    public void OnStartHandler()
    {
        // Clearing first makes a repeated start harmless; otherwise each event would be handled
        // twice.
        UnRegistEvent();
        RegistEvent();
    }

    public void OnLeaveWorld() => UnRegistEvent();

    private void RegistEvent()
    {
        var events = EventCenterManager.Instance;
        // Each handle is kept for UnRegistEvent, so an event added to this list is also removed
        // without further code.
        m_handlers.AddRange([
            events.register(EventCenterType.ONCREATURE_CREATEFIN, OnCreateRoleFin),
            events.register(EventCenterType.ONCREATURE_DELETE, OnDeleteRoleFin),
            events.register(EventCenterType.BUILDING_ADD_ROLE, OnAddRole),
            events.register(EventCenterType.BUILDING_DEL_ROLE, OnDeleteRole),
            events.register(EventCenterType.PRODUCE_ADD_ROLE, OnAddProduceRole),
            events.register(EventCenterType.PRODUCE_DEL_ROLE, OnDeleteProduceRole),
            events.register(EventCenterType.PROCESSING_TOPPING_SUC, OnProcessingToppingSuc),
            events.register(EventCenterType.SCENE_STATE_UPDATE, OnSceneStateChange),
            events.register(EventCenterType.SCENE_MESSAGE_UPDATE, OnSceneMessageChange),
            events.register(EventCenterType.FIX_ITEM_UPDATE, OnSceneFixItemChange),
            events.register(EventCenterType.MAPINIT_FIN, OnMapInitOver),
            events.register(EventCenterType.DAY_AND_NIGHT_CHANGE, OnDayAndNightChange),
            events.register(EventCenterType.SELF_BEHOLD_OR_INTER_CHANGE, UpdateSelfBeholdChange),
            events.register(EventCenterType.QUEST_FIN, OnFinishQuest),
        ]);
        // This registration gives no handle to the list, so UnRegistEvent has to remove it by the
        // same key and method.
        MainCharManager.Instance.registerPropertyFunc(ATTR_HANDHOLDS_PROTO, OnHandHoldProtoChange);
    }

    private void UnRegistEvent()
    {
        // Returning here also skips the property callback, which is right because RegistEvent adds
        // both together.
        if (m_handlers.Count == 0)
            return;

        foreach (var handler in m_handlers)
            EventCenterManager.Instance.unregister(handler);
        // Must be emptied, or the next call would unregister old handles again.
        m_handlers.Clear();
        MainCharManager.Instance.unregisterPropertyFunc(ATTR_HANDHOLDS_PROTO, OnHandHoldProtoChange);
    }

    private void OnCreateRoleFin(object[] args) =>
        ForEachHolder(args, (building, id) => building.OnRoleCreateFin(id), (produce, id) => produce.OnRoleCreateFin(id));

    private void OnDeleteRoleFin(object[] args) =>
        ForEachHolder(args, (building, id) => building.OnDeleteRoleFin(id), (produce, id) => produce.OnDeleteRoleFin(id));

    /// <summary>Tells every ride, then every machine, of the world object that the event names.</summary>
    private void ForEachHolder(object[] args, Action<WorldBuildingBase, long> ride, Action<WorldProduceBase, long> machine)
    {
        // Convert accepts a boxed int as well as a boxed long, where a plain cast to long would
        // throw on a boxed int.
        var id = Convert.ToInt64(args[0], CultureInfo.InvariantCulture);
        // Walks a copy, so a callback may add or remove rides without breaking the loop; one
        // removed on the way is still told.
        foreach (var building in m_interactiveBuildings.ToList())
            ride(building, id);
        foreach (var produce in m_interactiveProduces.ToList())
            machine(produce, id);
    }

    private void OnAddRole(object[] args)
    {
        var msg = (building_interactive_add_role_s2c)args[0];
        // A ride that isn't in the list is skipped, so the message is lost for it rather than
        // queued.
        BuildingById(msg.buildingid)?.OnAddRole(msg.addrole);
    }

    private void OnDeleteRole(object[] args)
    {
        var msg = (building_interactive_remove_role_s2c)args[0];
        BuildingById(msg.buildingid)?.OnDeleteRole(msg.removerole);
    }

    private void OnAddProduceRole(object[] args)
    {
        var msg = (produce_interactive_add_s2c)args[0];
        // The value that came with the role is passed on too, which rides have no counterpart for.
        m_interactiveProduces.Find(produce => produce.GetProduceId() == msg.produceid)?.OnAddRole(msg.addrole, msg.produce_value);
    }

    private void OnDeleteProduceRole(object[] args)
    {
        var msg = (produce_interactive_remove_s2c)args[0];
        m_interactiveProduces.Find(produce => produce.GetProduceId() == msg.produceid)?.OnDeleteRole(msg.removerole);
    }

    private void OnProcessingToppingSuc(object[] args)
    {
        // The event's arguments are not read, so every machine is told. This walks the live list:
        // a callback that adds or removes machines would make the loop throw.
        foreach (var produce in m_interactiveProduces)
            produce.OnProcessingToppingSuc();
    }

    private void OnSceneStateChange(object[] args)
    {
        var id = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        m_sceneStateBuildings.Find(state => state.GetSceneStateId() == id)?.UpdateState();
    }

    private void OnSceneMessageChange(object[] args)
    {
        var id = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        m_sceneBlackBoards.Find(board => board.GetId() == id)?.UpdateMessage();
    }

    private void OnSceneFixItemChange(object[] args)
    {
        // Arguments that don't begin with an int array are ignored, whereas the handlers above
        // would throw on a wrong type.
        if (args is not [int[] ids, ..])
            return;

        // One event may name several items; with ids 3 and 8, each is looked up by itself, and an
        // unlisted one doesn't stop the rest.
        foreach (var id in ids)
            m_itemInters.Find(item => item.GetItemId() == id)?.UpdateIsShow();
    }

    // Lamps that nobody has switched come on at dusk and go out at dawn.
    private void OnDayAndNightChange(object[] args) => m_sceneStateBuildings.ForEach(state => state.OnDayAndNightChange());

    /// <summary>
    /// Updates for single things are dropped while their controller isn't listed, so this pass
    /// refreshes all states, boards and items once the map is set up.
    /// </summary>
    private void OnMapInitOver(object[] args)
    {
        m_sceneStateBuildings.ForEach(state => state.UpdateState());
        m_sceneBlackBoards.ForEach(board => board.UpdateMessage());
        m_itemInters.ForEach(item => item.UpdateIsShow());
    }

    /// <summary>
    /// Having got on or off something, the player loses the buttons that are now out of reach. On a seat he loses those of
    /// every other seat, which he could not take from there, and which would float over him; the others stay.
    /// </summary>
    private void UpdateSelfBeholdChange(object[] args)
    {
        // Without a main player there is nobody whose buttons could need changing.
        if (WorldObjectManager.Instance.MainPlayer == null)
            return;

        if (BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive())
        {
            m_interactiveBuildings.ForEach(building => building.ClearAllHead());
            return;
        }

        // Off a seat, all six kinds of controller are told, not just the rides.
        m_interactiveBuildings.ForEach(building => building.OnSelfOutInt());
        m_interactiveProduces.ForEach(produce => produce.OnSelfOutInt());
        m_sceneStateBuildings.ForEach(state => state.OnSelfOutInt());
        m_sceneBlackBoards.ForEach(board => board.OnSelfOutInt());
        m_funcs.ForEach(func => func.OnSelfOutInt());
        m_itemInters.ForEach(item => item.OnSelfOutInt());
    }

    private void OnFinishQuest(object[] args)
    {
        var msg = (quest_complete_s2c)args[0];
        // Rides are told the quest's type, not its id, so a quest missing from the table has
        // nothing to pass on and is ignored.
        if (quest_proto.Instance.Find(msg.protoid) is not { } quest)
            return;

        foreach (var building in m_interactiveBuildings.ToList())
            building.OnFinishQuest(quest.type);
    }

    /// <summary>
    /// Neither the old nor the new value is handed on, so a controller has to look up what is held
    /// by itself. Both loops walk the live lists, which the callbacks must therefore leave
    /// unchanged.
    /// </summary>
    private void OnHandHoldProtoChange(int key, object? old, object? value, object[] args)
    {
        foreach (var produce in m_interactiveProduces)
            produce.OnHandHoldProtoChange();
        foreach (var building in m_interactiveBuildings)
            building.OnHandHoldProtoChange();
    }

    /// <summary>
    /// Gives null for an unknown id, so callers use a null-conditional call.
    /// </summary>
    private WorldBuildingBase? BuildingById(long buildingid) => m_interactiveBuildings.Find(building => building.GetBuildingId() == buildingid);
}

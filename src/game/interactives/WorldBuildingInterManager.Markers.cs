namespace Module;

// The markers sign on when the scene makes them and off when it destroys them. A second sign-off finds nothing and does nothing.
public partial class WorldBuildingInterManager
{
    public void createForBuildingInteractive(BuildingInteractive marker)
    {
        // A piece of furniture signs its seats on itself, once it has given them its id.
        if (marker.fromtype != BuildingInteractive.BuildingFromType.FURNITYRE || marker.P_FurbitypeInit)
            m_interactiveBuildings.Add(CreateBuildingInterActive(marker));
    }

    public void destroyForBuildingInteractive(BuildingInteractive marker) =>
        Drop(m_interactiveBuildings, building => building.GetBuildingId() == marker.buildingid, building => building.ToDestroy());

    public void createTransPort(TransPort marker) => m_transports.Add(new(marker));

    public void destroyTransPort(TransPort marker) =>
        Drop(m_transports, transport => transport.GetTransPortId() == marker.transportToMapId, transport => transport.ToDestroy());

    public void createFuncInteractive(FuncInteractive marker) => m_funcs.Add(new(marker));

    public void destroyFuncInteractive(FuncInteractive marker) => Drop(m_funcs, func => func.GetIsSelf(marker), func => func.ToDestroy());

    /// <summary>The spot, such as a record player, that a node of the world belongs to; null for any other.</summary>
    public WorldFuncInteractive? GetFuncInteractiveOf(SceneObject go) => m_funcs.Find(func => func.GetIsSelfGo(go));

    /// <summary>The pickup, such as the extinguisher on its post or the campfire, that a node of the world belongs to; null for any other.</summary>
    public WorldItemInteractive? GetItemInteractiveOf(SceneObject go) => m_itemInters.Find(item => go.IsWithin(item.GetTapNode()));

    /// <summary>The machine, such as the oven or the firework pad, that a node of the world belongs to; null for any other.</summary>
    public WorldProduceBase? GetProduceOf(SceneObject go) => m_interactiveProduces.Find(produce => produce.GetIsSelfGo(go));

    /// <summary>The blackboard, such as the one by the fountain, that a node of the world belongs to; null for any other.</summary>
    public WorldBlackBoardStateBase? GetBlackBoardOf(SceneObject go) => m_sceneBlackBoards.Find(board => board.GetIsSelfGo(go));

    /// <summary>The ride or seat that a node of the world belongs to; null for any other.</summary>
    public WorldBuildingBase? GetBuildingOf(SceneObject go) => m_interactiveBuildings.Find(building => building.GetIsSelfGo(go));

    /// <summary>
    /// The node of the ride or spot whose own drawn look a ray meets first within a reach, and how far along it; null if it meets
    /// none. Things drawn among the merged scenery, as the benches, draw nothing of their own. A part that the view fades, as
    /// one that stands before the lens, is seen through, to what shows beyond it.
    /// </summary>
    public SceneObject? GetDrawnThingOn(Ray ray, float reach, out float distance)
    {
        (SceneObject? nearest, distance) = (null, reach);
        var seenBy = Global.cameraMgr.GetWorldCamera();
        foreach (var building in m_interactiveBuildings)
            NearestDrawn(building.GetNode(), ray, seenBy, ref nearest, ref distance);
        foreach (var func in m_funcs)
            NearestDrawn(func.GetNode(), ray, seenBy, ref nearest, ref distance);
        foreach (var item in m_itemInters)
            NearestDrawn(item.GetTapNode(), ray, seenBy, ref nearest, ref distance);
        foreach (var produce in m_interactiveProduces)
            NearestDrawn(produce.GetNode(), ray, seenBy, ref nearest, ref distance);
        foreach (var board in m_sceneBlackBoards)
            NearestDrawn(board.GetNode(), ray, seenBy, ref nearest, ref distance);

        return nearest;
    }

    /// <summary>
    /// The node of a ride that moves through a space of its own, as the swinging pirate ship, whose space of the moment before a ray meets first
    /// within a reach, and how far along it; null if none.
    /// </summary>
    public SceneObject? GetSweepOn(Ray ray, float reach, out float distance)
    {
        (SceneObject? nearest, distance) = (null, reach);
        foreach (var building in m_interactiveBuildings)
        {
            if (building.SweepMetBy(ray, distance) is { } met)
                (nearest, distance) = (building.GetNode(), met);
        }

        return nearest;
    }

    /// <summary>
    /// The node of a ride's cabin that a ray passes through first within a reach, and how far along it; null if it passes
    /// through none. A part that hangs from another drawn part of its ride, as a big wheel's cabin from the wheel, is open
    /// between its tub and its roof, where the rider shows, and is met anywhere within its bounds, unless the view fades it.
    /// </summary>
    public SceneObject? GetCabinOn(Ray ray, float reach, out float distance)
    {
        (SceneObject? nearest, distance) = (null, reach);
        var seenBy = Global.cameraMgr.GetWorldCamera();
        foreach (var building in m_interactiveBuildings)
        {
            foreach (var renderer in building.GetNode().GetAllBelow<MeshRenderer>())
            {
                if (renderer.IsLive && !renderer.IsFadedFor(seenBy) && IsHung(renderer, building.GetNode())
                    && renderer.CastRayOnBounds(ray, distance, out var met))
                {
                    (nearest, distance) = (renderer.Node, met);
                }
            }
        }

        return nearest;
    }

    private static bool IsHung(MeshRenderer part, SceneObject ride)
    {
        for (var above = part.Node.Parent; above != null && above != ride; above = above.Parent)
        {
            if (above.Get<MeshRenderer>() is { IsLive: true })
                return true;
        }

        return false;
    }

    /// <summary>Whether the ride or spot that a node belongs to draws nothing of its own, so that its solids stand for its look.</summary>
    public bool GetIsDrawnAmongScenery(SceneObject go)
    {
        var thing = GetBuildingOf(go)?.GetNode();
        if (thing == null)
            thing = GetFuncInteractiveOf(go)?.GetNode();
        if (thing == null)
            thing = GetProduceOf(go)?.GetNode();
        if (thing == null)
            thing = GetBlackBoardOf(go)?.GetNode();
        return thing == null || thing.GetBelow<MeshRenderer>() == null;
    }

    private static void NearestDrawn(SceneObject thing, Ray ray, Camera seenBy, ref SceneObject? nearest, ref float distance)
    {
        foreach (var renderer in thing.GetAllBelow<MeshRenderer>())
        {
            if (renderer.IsLive && !renderer.IsFadedFor(seenBy) && renderer.CastRay(ray, distance, out var met))
                (nearest, distance) = (renderer.Node, met);
        }
    }

    /// <summary>Lives on through its trigger's calls alone.</summary>
    public void createActionInteractive(ActionInteractive marker) => _ = new WorldActionInteractive(marker);

    public void destroyActionInteractive(ActionInteractive marker) { }

    public void createForProduceInteractive(ProduceInteractive marker) => m_interactiveProduces.Add(CreateProduceInterActive(marker));

    public void destroyForProduceInteractive(ProduceInteractive marker) =>
        Drop(m_interactiveProduces, produce => produce.GetProduceId() == marker.produceid, produce => produce.ToDestroy());

    public void createSceneStateInteractive(SceneStateInteractive marker)
    {
        if (marker.fromtype != BuildingInteractive.BuildingFromType.FURNITYRE || marker.P_FurbitypeInit)
            m_sceneStateBuildings.Add(new(marker));
    }

    public void destroySceneStateInteractive(SceneStateInteractive marker) =>
        Drop(m_sceneStateBuildings, state => state.GetSceneStateId() == marker.p_scenestateId, state => state.ToDestroy());

    public void createSceneBlackBoardInteractive(SceneBlackBoradInteractive marker) => m_sceneBlackBoards.Add(new(marker));

    public void destroySceneBlackBoardInteractive(SceneBlackBoradInteractive marker) =>
        Drop(m_sceneBlackBoards, board => board.GetId() == marker.p_Id, board => board.ToDestroy());

    public void createHouseLeave(HouseLeave marker) => m_houseleaves.Add(new(marker));

    public void destroyHouseLeave(HouseLeave marker) => Drop(m_houseleaves, exit => exit.GetIsSelf(marker), exit => exit.ToDestroy());

    public void createItemInteractive(ItemInteractive marker) => m_itemInters.Add(new(marker));

    public void destroyItemInteractive(ItemInteractive marker) => Drop(m_itemInters, item => item.GetIsSelf(marker), item => item.ToDestroy());

    public void createForShootingInteractive(ShootingInteractive marker) => m_shootingInters.Add(new(marker));

    public void destroyForShootingInteractive(ShootingInteractive marker) =>
        Drop(m_shootingInters, target => target.GetIsSelf(marker), target => target.ToDestroy());

    public void createRankInteractive(RankInteractive marker) => marker.Node.Add<WorldRankInteractive>().SetData(marker);

    public void destroyRankInteractive(RankInteractive marker)
    {
        var worldRankInteractive = marker.Node.Get<WorldRankInteractive>();
        if (worldRankInteractive != null)
            worldRankInteractive.Destroy();
    }

    public void createFamilyArea(FamilyArea marker) => marker.Node.Add<WorldFamilyAreaInteractive>().SetData(marker);

    public void destroyFamilyArea(FamilyArea marker)
    {
        var worldFamilyAreaInteractive = marker.Node.Get<WorldFamilyAreaInteractive>();
        if (worldFamilyAreaInteractive != null)
            worldFamilyAreaInteractive.Destroy();
    }

    /// <summary>Stops the first controller that matches and lets it go.</summary>
    private static void Drop<T>(List<T> controllers, Predicate<T> match, Action<T> stop)
    {
        var at = controllers.FindIndex(match);
        if (at < 0)
            return;

        var controller = controllers[at];
        stop(controller);
        controllers.RemoveAt(at);
    }
}

/*
 * Leads the player to a target by picking a point on the current map, walking him there if asked
 * and marking it with a head. SetNavData checks the order, stores it in m_navData and has
 * InitNavPath work out the target map and the route. GetNavWorldPos then reads those three fields,
 * so they must be set before it is called. On the target map it gives the target itself, on
 * another map the exit that the route names. The stored order also makes the movement code search
 * again for paths that end early in the house street.
 */
using static World.WorldMainPlayerNavType;

namespace World;

// Finding the way to a target, across maps if need be.
public partial class WorldMainPlayerCreature
{
    /// <summary>
    /// One leg per map to cross; FindExit looks up the leg of the current map.
    /// </summary>
    private List<WorldNavPath> m_paths = [];
    private int m_targetMapId;
    private WorldNavHead? m_navHead;
    /// <summary>
    /// Null while there is no order. StopNav removes only the marker and leaves this set.
    /// </summary>
    private WorldMainPlayerNavData? m_navData;

    /// <summary>Where the player has been sent. A map id of 0 means wherever the target is; the point is in thousandths.</summary>
    public class WorldMainPlayerNavData(WorldMainPlayerNavType type, int value, int mapid, IReadOnlyList<int>? targetpos = null)
    {
        public readonly WorldMainPlayerNavType p_type = type;
        /// <summary>
        /// Its meaning depends on p_type: an npc id for NPC, a map id for MAP. GOHOME and FIX_POS
        /// do not read it when the target is looked up.
        /// </summary>
        public readonly int p_value = value;
        public readonly int p_mapid = mapid;
        public readonly IReadOnlyList<int>? p_targetpos = targetpos;
    }

    private static bool IsInHouseStreet => SceneManager.Instance.p_mapType == SceneDefine.SceneMapType.HOUSE;

    public bool GetIsNavHouseArea() => m_navData != null && IsInHouseStreet;

    /// <summary>Shows the way, and walks it when asked to. A refusal tells the player why, where there is something to tell.</summary>
    public bool SetNavData(WorldMainPlayerNavData data, bool isnavmove)
    {
        if (BuildingInteractiveManager.Instance.GetSelfIsInBuildingInteractive())
            return Refuse("PLAYER_IN_INTER_TIP");
        // The tip appears only if a carrier holds him; held by anything else, he gets a silent
        // false. A carrier that is like a creature can walk the way itself, so it passes.
        if (GetIsBeHold() && !GetIsBeHoldCarrierLikeCreature())
            return GetIsBeHoldCarrier() && Refuse("AUTO_SEARCH_CANNOT_IN_CARRIER");

        // The refusals above leave an earlier order standing; from here on even a refused order
        // ends it.
        m_navData = null;
        if (data.p_type is not (QUEST or FUNC_BUILDING or NPC or PROCESS or MAP or GOHOME or FIX_POS or HOUSEINDEX))
            return false;
        if (data.p_type == HOUSEINDEX && !IsInHouseStreet)
            return Refuse("PLAYER_NO_NAV_TIP");
        if (IsAlreadyAt(data))
            return Refuse("PLAYER_IN_NAV_TIP");

        // Must be stored before the point is asked for, since GetNavWorldPos reads the field and
        // finds nothing while it is null.
        m_navData = data;
        InitNavPath(data);
        var point = GetNavWorldPos(out var found);
        if (!found)
            return Refuse("PLAYER_NO_NAV_TIP");

        if (isnavmove)
            SetNavToPos(point);
        // Judged only after the walk was tried, because a walk that did start shows in the moving
        // state.
        if (isnavmove && IsOffEveryWay())
        {
            m_navData = null;
            return Refuse("PLAYER_NO_NAV_TIP");
        }

        // Reached only when nothing refused, so a refused order sets no marker.
        CreateNavHead(point);
        return true;
    }

    /// <summary>Out at sea, or anywhere else that no walk map reaches, no walk can start, and none did.</summary>
    private bool IsOffEveryWay() =>
        !GetIsBeHold() && !GetIsInMovingState() && m_controller != null && !m_controller.GetIsNavMeshAgentCanUse();

    public void StopNav() => DisposeNavEffect();

    public void InitNavPath(WorldMainPlayerNavData navdata)
    {
        m_targetMapId = NavUtils.GetNavTargetMapId(navdata);
        m_paths = GameUtils.GetWorldNavPath(SceneManager.Instance.SceneId, m_targetMapId);
    }

    /// <summary>The target, or this map's way out toward it.</summary>
    public Vector3 GetNavWorldPos(out bool hadpos)
    {
        // Sent from map 3 to map 7, he gets the exit of map 3 while there, and the target itself
        // once the scene is 7.
        var point = m_navData == null ? null : SceneManager.Instance.SceneId == m_targetMapId ? FindTarget(m_navData) : FindExit();
        hadpos = point != null;
        // Zero only fills the return value; callers must go by hadpos.
        return point ?? Vector3.Zero;
    }

    /// <summary>
    /// IsAt comes first because its argument fills found. The test of found then keeps a player
    /// near the origin from arriving at a point that does not exist.
    /// </summary>
    public bool GetIsArriveNavPos() => IsAt(GetNavWorldPos(out var found)) && found;

    /// <summary>
    /// If a carrier holds the player, the carrier does the walking; otherwise he walks himself.
    /// </summary>
    public void SetNavToPos(Vector3 worldpos)
    {
        (GetBeHoldAndHadObject() as WorldBaseCarrier ?? (WorldBaseCreature)this).procMove(worldpos);
        WorldManager.Instance.p_wordCameraController.FollowTheWay();
    }

    public void CreateNavHead(Vector3 worldpos)
    {
        if (m_navHead != null)
            m_navHead.ReSetData(this, worldpos);
        else
            m_navHead = HeadManager.Instance.createNavHead(this, worldpos);
    }

    public void DisposeNavEffect() => WorldHeads.Dispose(ref m_navHead);

    /// <summary>
    /// Always returns false, so that a guard can show its tip and leave in one statement.
    /// </summary>
    private static bool Refuse(string tipKey)
    {
        FlyWordManager.Instance.showSystemTipsWithLanguageKey(tipKey);
        return false;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the lookup passed as point has filled found
    /// before it is read here.
    /// </summary>
    private static Vector3? IfFound(Vector3 point, bool found) => found ? point : null;

    private static Vector3? FindTarget(WorldMainPlayerNavData data)
    {
        var (places, street) = (WorldBuildingInterManager.Instance, HouseCityManager.Instance);
        // Null means there is no point on this map: the npc is absent, the player has no building
        // of his own, or the type has no case here, as with PROCESS and MAP.
        return data.p_type switch
        {
            QUEST => IfFound(places.GetPetQuestTriggerPos(data.p_value, out var found), found),
            FUNC_BUILDING => IfFound(places.GetFuncTriggerPos(data.p_value, out var found), found),
            NPC => WorldObjectManager.Instance.GetNpcCreatureByNpcId(data.p_value)?.GetLocation(),
            HOUSEINDEX when street.P_IsHouseRoom => IfFound(street.GetHouseBuildingNavPos(data.p_value, out var found), found),
            GOHOME => street.GetSelfBuilding()?.GetTriggerInPos(),
            FIX_POS => WorldUnits.ToPoint(data.p_targetpos),
            _ => null,
        };
    }

    private Vector3? FindExit()
    {
        var places = WorldBuildingInterManager.Instance;
        // Takes the first leg listed for the current map; a path type without a case below yields
        // no exit.
        var leg = m_paths.Find(leg => leg.p_mapId == SceneManager.Instance.SceneId);
        return leg.p_pathtype switch
        {
            WorldMainPlayerNavPathType.HOUSELEAVE => IfFound(places.GetHouseLeaveAreaGo(out var found), found),
            WorldMainPlayerNavPathType.TRANSPORT => IfFound(places.GetTransPortAreaGo(leg.p_transportId, out var found), found),
            _ => null,
        };
    }

    /// <summary>
    /// The guarded QUEST case must stay above the plain one, or a pet's quest area would never be
    /// asked. NPC relies on the list from the last TriggerMeetNPC. HOUSEINDEX falls through to
    /// false, so it is never refused as already reached.
    /// </summary>
    private bool IsAlreadyAt(WorldMainPlayerNavData data) => data.p_type switch
    {
        QUEST when m_pet is WorldMainPetCreature pet => pet.GetIsInCanDoQuestArea(data.p_value),
        QUEST => WorldBuildingInterManager.Instance.GetIsInBuildingInterQuestTrigger(data.p_value),
        FUNC_BUILDING => WorldBuildingInterManager.Instance.GetIsInFuncTrigger(data.p_value),
        NPC => GetIsInNpcArea(data.p_value),
        PROCESS => WorldBuildingInterManager.Instance.GetIsInProcessTrigger(data.p_value),
        MAP => SceneManager.Instance.SceneId == data.p_value,
        GOHOME => BuildingRoomManager.Instance.GetIsInSelfRoom(),
        FIX_POS => WorldUnits.ToPoint(data.p_targetpos) is { } point && IsAt(point),
        _ => false,
    };

    /// <summary>
    /// Measures in three dimensions, so a point straight above or below can still be too far.
    /// </summary>
    private bool IsAt(Vector3 point) => Vector3.Distance(GetLocation(), point) < NavDefine.NAV_ARRIVE_STOP_DIS;
}

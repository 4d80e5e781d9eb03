/*
 * Searches the manager's lists of live controllers by id or quest type and turns a match into a
 * position or a yes or no. Position queries set hadpos, which callers must check, because a miss
 * returns Vector3.Zero, which could also be a real place. Trigger queries answer false on a miss.
 */
namespace Module;

// Where the player's auto-navigation finds the interactives, and whether the player has arrived.
public partial class WorldBuildingInterManager
{
    public static Vector3 NotFound(out bool hadpos)
    {
        hadpos = false;
        return Vector3.Zero;
    }

    /// <summary>
    /// The node test sits inside the search, so a portal without a trigger node does not hide a
    /// later one with the same id.
    /// </summary>
    public Vector3 GetTransPortAreaGo(int transportId, out bool hadpos) =>
        At(m_transports.Find(transport => transport.GetTransPortId() == transportId && transport.GetTriggerPosGo() != null)?.GetTriggerPosGo(), out hadpos);

    public Vector3 GetPetQuestTriggerPos(int questId, out bool hadpos)
    {
        if (quest_proto.Instance.Find(questId) is not { } quest)
            return NotFound(out hadpos);

        // Quests of one type share a target: the first ride of that type that has one.
        var target = m_interactiveBuildings.Find(building => building.GetQuestType() == quest.type && building.GetQuestNavTargetGo() != null);
        return At(target?.GetQuestNavTargetGo(), out hadpos);
    }

    public Vector3 GetFuncTriggerPos(int funcid, out bool hadpos)
    {
        if (m_funcs.Find(func => func.GetFuncId() == funcid) is not { } spot)
            return NotFound(out hadpos);

        hadpos = true;
        return spot.GetFuncMoveTargetPos();
    }

    public Vector3 GetHouseLeaveAreaGo(out bool hadpos) =>
        At(m_houseleaves.Find(exit => exit.GetTriggerPosGo() != null)?.GetTriggerPosGo(), out hadpos);

    public bool GetIsInFuncTrigger(int funcid) => m_funcs.Find(func => func.GetFuncId() == funcid)?.GetIsInFuncTrigger() == true;

    /// <summary>
    /// Any ride of the quest's type counts, even one other than GetPetQuestTriggerPos chose.
    /// </summary>
    public bool GetIsInBuildingInterQuestTrigger(int questid) =>
        quest_proto.Instance.Find(questid) is { } quest
        && m_interactiveBuildings.Exists(building => building.GetQuestType() == quest.type && building.GetIsInQuestTrigger());

    /// <summary>
    /// With no such machine the call yields null, and null == true is false.
    /// </summary>
    public bool GetIsInProcessTrigger(int produceId) =>
        m_interactiveProduces.Find(produce => produce.GetProduceId() == produceId)?.GetIsInFuncTrigger() == true;

    private static Vector3 At(SceneObject? target, out bool hadpos)
    {
        if (target == null)
            return NotFound(out hadpos);

        hadpos = true;
        return target.Position;
    }
}

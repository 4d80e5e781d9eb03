/// <summary>Finds the map in which a navigation target lies.</summary>
public static class NavUtils
{
    /// <summary>The map's id, or 0 when it is not known.</summary>
    public static int GetNavTargetMapId(WorldMainPlayerCreature.WorldMainPlayerNavData navdata) => navdata.p_type switch
    {
        WorldMainPlayerNavType.HOUSEINDEX or WorldMainPlayerNavType.GOHOME => SceneDefine.SCENE_ID_HOUSE,
        _ when navdata.p_mapid != 0 => navdata.p_mapid,
        WorldMainPlayerNavType.QUEST => QuestMap(navdata.p_value),
        WorldMainPlayerNavType.FUNC_BUILDING => func_building_proto.Instance.Find(navdata.p_value)?.own_mapId ?? 0,
        WorldMainPlayerNavType.NPC => npc_site_proto.Instance.Find(navdata.p_value)?.own_mapId ?? 0,
        _ => 0,
    };

    private static int QuestMap(int questId) => quest_proto.Instance.Find(questId) is { } quest
        ? quest_type_proto.Instance.Find(quest.type)?.own_mapid.FirstOrDefault() ?? 0
        : 0;
}

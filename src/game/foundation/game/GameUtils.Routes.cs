public static partial class GameUtils
{
    /// <summary>The shortest way from one map to another; empty when they are the same or there is none.</summary>
    public static List<WorldNavPath> GetWorldNavPath(int frommapId, int tomapId) =>
        frommapId == tomapId ? [] : BFS(frommapId, tomapId);

    /// <summary>Each step of the route names the map on which it is taken. Of equal routes, the table's order picks one.</summary>
    public static List<WorldNavPath> BFS(int mapId, int targetMapId)
    {
        var reachedBy = new Dictionary<int, WorldNavPath>();
        var waiting = new Queue<int>([mapId]);
        while (!reachedBy.ContainsKey(targetMapId) && waiting.TryDequeue(out var map))
        {
            foreach (var exit in GetRelationPath(map))
            {
                if (exit.p_mapId != mapId && reachedBy.TryAdd(exit.p_mapId, exit with { p_mapId = map }))
                    waiting.Enqueue(exit.p_mapId);
            }
        }

        var route = new List<WorldNavPath>();
        for (var map = targetMapId; reachedBy.TryGetValue(map, out var step); map = step.p_mapId)
            route.Insert(0, step);
        return route;
    }

    /// <summary>The exits of a map, each naming the map that it leads to.</summary>
    public static List<WorldNavPath> GetRelationPath(int mapId)
    {
        if (map_proto.Instance.Find(mapId)?.maptype == (int)SceneDefine.SceneMapType.PLAYER_ROOM)
            return [new(SceneDefine.SCENE_ID_HOUSE, WorldMainPlayerNavPathType.HOUSELEAVE, 0)];

        var exits = new List<WorldNavPath>();
        transport_proto.Instance.ListItem(row =>
        {
            if (row.location_mapid == mapId)
                exits.Add(new(row.target_mapid, WorldMainPlayerNavPathType.TRANSPORT, int.Parse(row.id)));
        });
        return exits;
    }
}

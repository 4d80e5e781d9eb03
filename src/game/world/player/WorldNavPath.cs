namespace World;

public enum WorldMainPlayerNavPathType
{
    TRANSPORT = 1,
    HOUSELEAVE = 2,
}

/// <summary>One leg of a route across maps: the map in which it starts, and how that map is left.</summary>
public record struct WorldNavPath(int p_mapId, WorldMainPlayerNavPathType p_pathtype, int p_transportId);
